using Emberholt.LocalServer.Events;

namespace Emberholt.Window.Tests;

/// <summary>
/// The wardstone raid at its thickest, with loot and two players among the raiders, and notices over the windows, at the
/// two usual screen sizes. The world's texts never run into each other, into the bars or under the HUD, and the notices
/// leave the HUD and the windows' title bars and tabs in sight.
/// </summary>
public sealed class CrowdScreens
{
    private static readonly Vector2 Wardstone = new(81.5f, 66.5f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_the_thick_of_the_raid_every_text_keeps_clear(int width, int height)
    {
        using var realm = TestRealm.Shipped();
        var ana = Join(realm, "Ana", width, height);
        var bob = realm.Join("Bob", "Archer", Wardstone + new Vector2(1.2f, -0.6f));
        ana.GiveQuest("Tails for Proof");
        ana.Place(Wardstone + new Vector2(-0.8f, -0.4f));
        realm.Do(() => Scene.Current.Find<EventRules>()!.Find<VillageRaid>()!.Begin());
        realm.Run(4);

        // The loot of two fallen raiders, and a prompt to take it, among the living.
        realm.Do(() =>
        {
            foreach (var raider in Monster.onlineMonsters.Where(monster => monster.name.StartsWith("Raider")).Take(2))
            {
                raider.health = 0;
            }

            foreach (var monster in Monster.onlineMonsters.Where(monster => monster.health > 0))
            {
                monster.lastCombatTime = NetTime.Now;
            }
        });
        ana.Do(() => ContentLibrary.Current.Template("SignPickUpLoot").Instantiate(Wardstone + new Vector2(0.5f, 0.2f)));
        realm.Run(1.5f);
        ana.Shoot($"crowd-raid-{height}");
        ClearLook.AssertWorldTextsClear(ana, $"crowd-raid-{height}", fewestNames: 6);
        var shown = ana.Read(() => Screen.Of(Peer.Current!).Draw().WorldLabels.Count);
        Assert.True(shown >= 6, "Most names stay in sight.");

        // Frame after frame while the fight moves, and with the names of the drops held up.
        for (var i = 0; i < 8; i++)
        {
            realm.Run(0.25f);
            ClearLook.AssertWorldTextsClear(ana, $"crowd-raid-{height} at step {i}", fewestNames: 4);
        }

        InputState.Of(ana.Peer).Feed.Press(Key.LeftAlt);
        realm.Settle();
        ana.Shoot($"crowd-raid-loot-{height}");
        ClearLook.AssertWorldTextsClear(ana, $"crowd-raid-loot-{height}", fewestNames: 4);
        InputState.Of(ana.Peer).Feed.Release(Key.LeftAlt);
        _ = bob;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_notice_leaves_the_windows_title_bars_and_tabs_in_sight(int width, int height)
    {
        using var realm = TestRealm.Shipped();
        var ana = Join(realm, "Ana", width, height);
        ana.Place(Wardstone);
        realm.Run(0.5f);

        ana.Press(Key.T);
        Notice(ana, "Not enough money");
        Look(ana, $"crowd-notice-titles-{height}");
        ana.Press(Key.T);

        var sword = ana.Give("Ember sword");
        ana.Press(Key.B);
        var bag = ana.Peer.Scene.FindAll<UIInventory>().Single(found => found.panel is not null);
        ana.Click(bag.content.Object.Children[sword].Require<Button>());
        Notice(ana, "The raiders have put out the wardstone");
        Look(ana, $"crowd-notice-item-{height}");
        ana.Press(Key.Escape);
        ana.Press(Key.Escape);

        // The coin shop over a target, with the raid's banner and a refusal at once.
        var rat = realm.Read(() => Monster.onlineMonsters.Where(m => m.name == "Rat").MinBy(m => Vector2.Distance(m.Position, Wardstone))!);
        ana.Target(rat);
        ana.Press(Key.V);
        ana.Click(ana.Window<UIShop>().shopItems[1].button);
        realm.Do(() => Scene.Current.Find<EventRules>()!.Find<VillageRaid>()!.Begin());
        Notice(ana, "Not enough money");
        Look(ana, $"crowd-notice-shop-{height}");
    }

    private static TestClient Join(TestRealm realm, string name, int width, int height)
    {
        var client = realm.Join(name);
        client.Peer.Application.ScreenSize = new Vector2(width, height);
        client.Click("Got it");
        client.DoOnServer(player => (player.invincible, player.level) = (true, 8));
        return client;
    }

    private static void Notice(TestClient client, string message)
    {
        client.Do(() => Player.ShowError(message));
        client.Step(2);
    }

    private static void Look(TestClient client, string name)
    {
        client.ShootAndCheck(name);
        Assert.True(ClearLook.AssertNoticesClear(client, name) > 0, $"'{name}' shows a notice.");
    }
}
