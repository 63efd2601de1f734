/*
 * Pictures the entry windows and grounds of the events, the open world's happenings and the boss.
 * The test framework builds a new instance for each test, so the realm and Ana, set up in the
 * constructor, are fresh each time and disposed afterwards. Tests start events through the
 * server's rules or by talking to their keepers, then call the shared picture helper.
 */
using Emberholt.LocalServer.Events;

namespace Emberholt.Window.Tests;

public sealed class EventScreens : IDisposable
{
    private readonly TestRealm realm = TestRealm.Shipped();
    private readonly TestClient ana;

    public EventScreens()
    {
        ana = realm.Join("Ana");
        ana.Click("Got it");
        // Ana walks among foes in several tests, and a death would put the respawn screen in the
        // pictures.
        ana.DoOnServer(player => player.invincible = true);
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Entry_windows_and_grounds()
    {
        ana.Visit("Warden Grimsby");
        Shoot("event-entry-dungeon");

        ana.Visit("Arena Master Brutus");
        Shoot("event-entry-arena");
        ana.EnterEvent("Arena Master Brutus");
        ana.Hold(0.6f, Key.D);
        Shoot("event-arena");

        ana.Visit("Captain Ilse");
        Shoot("event-entry-flag");
        ana.EnterEvent("Captain Ilse");
        ana.Place(new Vector2(82.5f, 15));
        ana.Press(Key.E);
        realm.Run(3.5f);
        ana.Hold(0.8f, Key.A);
        Shoot("event-flag");

        ana.Visit("Referee Pell");
        Shoot("event-entry-football");
        ana.EnterEvent("Referee Pell");
        ana.Hold(1.5f, Key.D);
        Shoot("event-football");
        ana.Hold(5, Key.D);
        ana.Visit("Referee Pell");
        Shoot("event-entry-closed");
        // No second visit is made here, so the next picture shows what 26 more of realm time makes
        // of the same screen.
        realm.Run(26);
        Shoot("event-entry-not-yet");
    }

    [Fact]
    public void The_open_world()
    {
        realm.Do(() => Scene.Current.Find<EventRules>()!.Find<SantaVisit>()!.Begin());
        ana.Place(new Vector2(26, 75));
        realm.Run(1.5f);
        Shoot("event-santa");

        ana.Place(new Vector2(81.5f, 66.5f));
        realm.Do(() => Scene.Current.Find<EventRules>()!.Find<VillageRaid>()!.Begin());
        // The raid must have begun before this line, since the index from the end picks the last
        // monster online at this moment.
        realm.Do(() => Monster.onlineMonsters[^1].health = 0);
        Shoot("event-raid");

        realm.FormGuild("Foxes", "Ana");
        ana.Place(new Vector2(103, 34));
        realm.Run(1);
        Shoot("event-territory");

        ana.Place(new Vector2(106, 15));
        realm.Run(12);
        Shoot("event-guild-arena");
    }

    [Fact]
    public void The_boss()
    {
        ana.Place(new Vector2(63, 118.5f));
        var boss = realm.Read(() => Scene.Current.Find<Quinmog>()!.boss);
        realm.Run(1);
        Shoot("boss-at-rest");
        foreach (var percent in (int[])[70, 30, 0])
        {
            // Multiplying before dividing keeps the share in whole numbers: 250 * 30 / 100 gives
            // 75, while 30 / 100 alone would give 0. The last pass leaves the boss with no health.
            realm.Do(() => (boss.health, boss.lastCombatTime) = (boss.healthMax * percent / 100, NetTime.Now));
            ana.Target(boss);
            Shoot($"boss-{percent}");
        }
    }

    private void Shoot(string name)
    {
        realm.Run(0.8f);
        ana.ShootAndCheck(name);
    }
}
