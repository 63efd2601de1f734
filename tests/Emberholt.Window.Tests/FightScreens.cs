/*
 * One test runs for a melee and a ranged class: it readies the monster and the fighter on the
 * server, fights by the held attack key, and takes one picture in mid-fight and one just after the
 * kill.
 */
namespace Emberholt.Window.Tests;

/// <summary>Fights in the shipped hunting grounds, by the attack key.</summary>
public sealed class FightScreens
{
    [Theory]
    [InlineData("Warrior", "Rat", 1, 1.4f)]
    [InlineData("Archer", "Goblin", 16, 4)]
    public void A_fight_shows_its_blows_and_ends_in_smoke(string className, string foe, int level, float distance)
    {
        using var realm = TestRealm.Shipped();
        var monster = realm.Read(() => Monster.onlineMonsters.Where(m => m.name == foe).MinBy(m => m.Position.X)!);
        var ana = realm.Join("Ana", className);
        ana.DoOnServer(player =>
        {
            (player.level, monster.moveProbability) = (level, 0);
            player.Revive();
        });
        // The warrior starts 1.4 + 0.3 = 1.7 left of the foe; the short step right then turns her
        // towards it.
        ana.Place(monster.Position - new Vector2(distance + 0.3f, 0));
        ana.Hold(0.06f, Key.D);
        realm.Run(1);

        InputState.Of(ana.Peer).Feed.Press(ana.Player.attackKey);
        realm.Until(() => monster.HealthPercent < 0.5f, 10);
        realm.Run(0.1f);
        ana.Shoot($"fight-{className}".ToLowerInvariant());

        // Death is awaited on Ana's own copy, because the picture shows her client's state, which
        // can lag behind the server's.
        ana.Until(_ => ana.CopyOf(monster)!.state == EntityState.Dead, 10);
        realm.Run(0.15f);
        ana.Shoot($"kill-{className}".ToLowerInvariant());
        Assert.True(ana.Read(player => player.experience) > 0);
    }
}
