/*
 * Checks rules of damage, death and sight with two real clients in the realm of Arena, where the
 * fixed roll takes luck out. Ana acts, and Bob's client mostly serves as witness, so the results
 * have also passed over the network.
 */
namespace Emberholt.Game.Tests.Combat;

/// <summary>The rules that all entities share, as real players meet them.</summary>
public sealed class FightRuleTests : IDisposable
{
    private readonly TestRealm realm = Arena.Open();
    private readonly TestClient ana;
    private readonly TestClient bob;

    public FightRuleTests()
    {
        ana = realm.Join("Ana");
        // One unit below Ana, which is where a starting player faces.
        bob = realm.Join("Bob", at: Arena.At(0, -1));
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Players_hit_each_other_only_in_a_PvP_area_with_one_popup_and_half_the_stun()
    {
        realm.Run(11);
        ana.Cast("Shield Bash");
        Assert.Equal(0, bob.SeesWounds(bob.Player));

        realm.Do(() => ana.ServerPlayer.inPvpZone = true);
        ana.Cast("Shield Bash");

        // Single fails on a second popup, and the text must equal the health Bob lost.
        Assert.Equal($"{bob.SeesWounds(bob.Player)}", Assert.Single(bob.Sees<CurveVelocity>()).Get<WorldText>()!.Text);
        Assert.Equal(EntityState.Stunned, bob.Player.state);
        // Long enough for the halved stun to run out.
        realm.Run(0.8f);
        Assert.Equal(EntityState.Idle, bob.Player.state);
    }

    [Fact]
    public void A_kill_by_poison_pays_its_giver_and_clears_the_corpse()
    {
        var monster = realm.Scarecrow(1, -1);
        // Leaves so little health that the poison finishes the monster within the wait below.
        realm.Do(() => monster.health = 8);

        ana.Cast("Venom");
        realm.Run(2.2f);

        Assert.Equal((EntityState.Dead, ana.Player.NetId), (bob.CopyOf(monster)!.state, monster.killerNetID));
        Assert.Equal(10, ana.Read(player => player.experience));
        Assert.Empty(bob.SeesBuffs(monster));
        Assert.Empty(bob.Sees<BuffSkillEffect>());
    }

    [Fact]
    public void A_hidden_corpse_leaves_sight_and_targets_but_still_respawns()
    {
        var monster = realm.Spawn<Monster>("Scarecrow", Arena.At(3, 0), scarecrow => scarecrow.respawnTime = 3);
        ana.Target(monster);

        realm.Do(() =>
        {
            monster.health = 0;
            monster.Hide();
        });
        realm.Run(1.5f);
        Assert.Null(bob.CopyOf(monster));
        Assert.Null(ana.ReadOnServer(player => player.target));

        // With the 1.5 seconds before, this passes the respawn time of 3. SeesWounds also needs
        // Bob to have a copy again, so it proves that the monster is back in sight.
        realm.Run(3);
        Assert.Equal(0, bob.SeesWounds(monster));
    }
}
