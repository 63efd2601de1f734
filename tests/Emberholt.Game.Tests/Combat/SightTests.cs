/*
 * Checks that a player who walks out of sight loses the copies of those left behind and sees
 * nothing of their fight, yet finds its result on coming back.
 */
namespace Emberholt.Game.Tests.Combat;

public sealed class SightTests
{
    [Fact]
    public void Who_walks_away_loses_sight_of_a_fight_and_finds_its_outcome_on_return()
    {
        using var realm = Arena.Open();
        var ana = realm.Join("Ana");
        var bob = realm.Join("Bob");
        var monster = realm.Scarecrow(0, -1);
        Assert.NotNull(bob.CopyOf(ana.Player));

        bob.Hold(4, Key.D);
        realm.Run(1.5f);
        Assert.Null(bob.CopyOf(ana.Player));
        Assert.Null(bob.CopyOf(monster));
        Assert.Null(ana.CopyOf(bob.Player));

        ana.Cast("Whirlwind");
        Assert.Empty(bob.Sees<SkillEffect>());
        Assert.Empty(bob.Sees<CurveVelocity>());

        bob.Hold(3, Key.A);
        realm.Run(1.5f);
        // Bob's renewed copy must carry the same wounds as Ana's, though he saw neither the effect
        // nor the numbers.
        Assert.NotEqual(0, bob.SeesWounds(monster));
        Assert.Equal(ana.SeesWounds(monster), bob.SeesWounds(monster));
        Assert.InRange(Vector2.Distance(bob.Player.Position, ana.CopyOf(bob.Player)!.Position), 0, 0.3f);
    }
}
