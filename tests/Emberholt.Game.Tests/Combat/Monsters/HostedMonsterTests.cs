/*
 * Plays with a client that hosts its own server, where the same monster object serves both sides,
 * and repeats whole games in one process to find state left over from the last. One test starts
 * and stops the host directly and fights a goblin in each game; the other goes through the screens
 * and counts skills. LaunchHost readies the client for both, and the character made in the first
 * game is entered again in the later ones.
 */
using Emberholt.LocalServer;

namespace Emberholt.Game.Tests.Combat;

/// <summary>On a host, one copy of a monster runs both the server's machine and the client's show.</summary>
public sealed class HostedMonsterTests
{
    [Fact]
    public void A_monster_of_the_map_fights_dies_and_returns_in_each_hosted_game()
    {
        using var realm = TestRealm.Shipped();
        var host = LaunchHost(realm);
        for (var game = 0; game < 2; game++)
        {
            host.Do(() => host.Manager.StartHost());
            realm.Settle();
            if (game == 0)
            {
                host.Create("Hal");
            }

            host.Enter("Hal");
            FightAGoblin(realm, host);
            host.Do(() => host.Manager.StopHost());
            realm.Settle();
        }
    }

    [Fact]
    public void The_monsters_of_the_map_know_each_skill_once_however_often_the_screen_hosts_a_game()
    {
        using var realm = TestRealm.Shipped();
        var hal = LaunchHost(realm);
        // Three rounds, because skills added again at each start would only show from the second
        // game on.
        for (var game = 0; game < 3; game++)
        {
            hal.Click("Host");
            if (game == 0)
            {
                hal.Type(hal.Window<UICharacterCreation>().nameInput, "Hal");
                hal.Press(Key.Enter);
            }

            hal.Click(hal.Window<UICharacterSelection>().startButton);
            Assert.Equal(NetworkState.World, hal.Manager.state);
            // Lists the monsters whose skills differ in number from their templates, so a failure
            // shows which ones.
            Assert.Empty(hal.Read(() => Monster.onlineMonsters.Where(m => m.skills.Count != m.skillTemplates.Length)));

            // The game has no way back to this screen but the end of the hosted game, which a refusal brings.
            hal.Do(() => NetworkManagerMMO.ServerSendError(NetServer.Connections[0], "Goodbye.", disconnect: true));
            realm.Settle();
            hal.Click("OK");
            Assert.Equal((NetworkState.Offline, false), (hal.Manager.state, hal.Read(() => NetManager.IsNetworkActive)));
        }
    }

    /// <summary>A client at the login screen, whose own server would be the only one.</summary>
    private static TestClient LaunchHost(TestRealm realm)
    {
        // The realm's own server has to stop first. The host is then given the realm's store,
        // which keeps the character from one game to the next.
        realm.Do(() => NetworkManagerMMO.singleton.StopServer());
        var host = realm.Launch("Hal");
        host.Do(() => LocalRules.Plug(() => realm.Store));
        realm.Settle();
        return host;
    }

    private static void FightAGoblin(TestRealm realm, TestClient host)
    {
        var goblin = host.Read(() => Monster.onlineMonsters.Where(m => m.name == "Goblin").MinBy(m => m.Position.X)!);
        Assert.Equal((1, 1), (goblin.skills.Count, goblin.equipment.Count));
        host.Do(p =>
        {
            (p.invincible, goblin.respawnTime) = (true, 2);
            // Invincible before the jump, so the goblin can attack without ending the test.
            p.Teleport(goblin.Position);
        });
        host.Until(_ => goblin.state == EntityState.Casting, 5);

        host.Do(p => p.DealDamageAt(goblin, 1_000_000, fromDot: true));
        Assert.Equal(EntityState.Dead, goblin.state);
        // One object plays both server and client here, and the smoke must still appear only once.
        Assert.Single(host.Peer.Scene.Roots, root => root.Name == "DeathSmoke");

        // The respawn takes 2 seconds; a new cast within 6 shows that the goblin is back and
        // fighting.
        host.Until(_ => goblin.state == EntityState.Casting, 6);
        realm.Settle();
        Assert.True(goblin.collider.Enabled);
    }
}
