/*
 * Plays one client, Ana, through the shop, loot box, season, daily reward, leaderboard,
 * advertisement and patch screens, saving a picture at each stop. Steps within a test build on one
 * another: a window left open, an item obtained or a value set on the server is what the next
 * picture shows, so moving a line changes later pictures. `Enter` prepares the hero for the two
 * longer tests, while the patch test runs on a `PatchBench` without a realm.
 */
using Emberholt.Engine.Patching;

namespace Emberholt.Window.Tests;

public class ShopScreens
{
    [Fact]
    public void The_coin_shop_a_loot_box_and_the_mall()
    {
        using var realm = TestRealm.Shipped();
        var ana = Enter(realm);
        var shop = ana.Window<UIShop>();
        ana.Press(Key.V);
        // The file name comes from the category the shop holds after the click, so the click must
        // come before the shot.
        foreach (var tab in shop.tabs.Buttons)
        {
            ana.Click(tab);
            ana.ShootAndCheck($"shop-{shop._currentCategory}".ToLowerInvariant());
        }

        ana.Click("Looks");
        ana.Click(shop.ArrowLeft);
        ana.ShootAndCheck("shop-last-page");
        ana.Click(shop.shopItems[1].button);
        ana.ShootAndCheck("shop-item");
        ana.Click("Loot boxes");
        ana.Click(shop.shopItems[0].button);
        ana.ShootAndCheck("shop-box-preview");
        ana.Click(shop.m_LootBoxPop.m_UseButton);
        ana.Press(Key.V);

        // The slot is looked up by name because no earlier step returns it.
        ana.Do(player => player.CmdUseInventoryItem(player.GetInventoryIndexByName("Wooden loot box")));
        ana.ShootAndCheck("loot-box-closed");
        var box = ana.Window<UILootBox>();
        // Waits for the image itself, not for a fixed time, then runs 0.2 seconds more so the shot
        // falls early in the opening.
        ana.Until(_ => box.image.Visible);
        realm.Run(0.2f);
        ana.ShootAndCheck("loot-box-light");
        realm.Run(1);
        ana.Click(box.closeButton);
        // The server names the box and the prize outright, so the duplicate view does not depend
        // on what the wooden box gave.
        ana.DoOnServer(player =>
            player.TargetLootBoxOpen(TestItems.Named("Royal loot box"), TestItems.Named("Strider"), 112));
        realm.Run(6.1f);
        ana.ShootAndCheck("loot-box-duplicate");
        ana.Click(box.closeButtonConvert);

        ana.Press(Key.M);
        ana.Click(ana.Window<UIItemMall>().itemContent.Object.Children[0].Require<UIItemMallSlot>().unlockButton);
        ana.ShootAndCheck("item-mall");
    }

    [Fact]
    public void The_season_the_daily_reward_and_the_boards()
    {
        using var realm = TestRealm.Shipped();
        var ana = Enter(realm);
        // Set before the two claims below, which the server judges by its own copy of the player.
        ana.DoOnServer(player => player.experienceSeason = 930);
        ana.Do(player => player.CmdCollectSeasonLoot(1, false));
        ana.Do(player => player.CmdCollectSeasonLoot(2, false));
        ana.Press(Key.Y);
        ana.ShootAndCheck("season");
        ana.Click(ana.Window<UISeasonPass>().freeSlot[2].button);
        ana.ShootAndCheck("season-reward");
        ana.Press(Key.Y);

        ana.Press(Key.Z);
        ana.ShootAndCheck("daily-due");
        ana.Click("Open today's gift");
        ana.ShootAndCheck("daily-claimed");
        ana.Press(Key.Z);

        realm.Run(5);
        ana.Visit("Herald Lucan");
        ana.ShootAndCheck("leaderboard-empty");
        ana.Visit("Little Tam");
        // `Single` throws unless exactly one board ranks by level. The 8 expected in its first row
        // is the level that `Enter` sets.
        var heroes = ana.Peer.Scene.FindAll<UILeaderboardPvp>().Single(board => board.forLevel);
        Assert.Equal("1 Ana 8", UILeaderboardPvp.TextOf(heroes.content.Object.Children[0]));
        string[] names = ["Brannoch", "Isolde", "Wren_of_the_Holt", "Osric", "Maelis", "Tobin", "Fenwick", "Ysolt", "Ana", "Pip"];
        ana.Visit("One-Eyed Jack");
        // Scores fall by 85 a place, from 940 for Brannoch to 940 - 9 * 85 = 175 for Pip, so the
        // cast to `uint` never meets a negative number. Ana, at index 8, gets 260.
        ana.DoOnServer(player => player.TargetUpdateLeaderBoard(
            [.. names.Select((name, i) =>
                new ScoreLeaderBoard { name = name, score = (uint)(940 - i * 85) })], false, false));
        ana.ShootAndCheck("leaderboard");
    }

    [Fact]
    public void The_advertisement_and_the_rate_prompt()
    {
        using var realm = TestRealm.Shipped();
        // Joins without `Enter`, so "Got it" is not clicked until the advertisement has been shot.
        var ana = realm.Join("Ana");
        ana.Do(() =>
        {
            var advertisement = ana.Window<UIPub>();
            advertisement.m_Image.Sprite = ContentLibrary.Current.Load<Picture>("adverts/season.png").ToSprite();
            advertisement.Show();
        });
        ana.ShootAndCheck("advertisement");
        ana.Click("Got it");
        ana.Do(() => ana.Window<UIRateApp>().panel.Visible = true);
        ana.ShootAndCheck("rate-prompt");
    }

    [Fact]
    public void The_patch_screen()
    {
        using var bench = new PatchBench();
        bench.Answer("""{ "minimumBuild": "999.0" }""");
        bench.Start();
        bench.Screen.ShootAndCheck("patch-new-build");

        const string Notes =
            "The Season of Embers has begun.\n\n- Twenty ranks of rewards\n- Rats no longer hide in the well";
        // An offer of 3,400,000 bytes with nothing served: the offer can be shown, but pressing
        // "Update" has to end in the error awaited below.
        bench.Offer("1.1", new byte[3_400_000], served: [], Notes);
        bench.Start(expectedError: "");
        bench.Screen.ShootAndCheck("patch-offer");
        bench.Screen.Click("Update");
        bench.Until(() => bench.Screen.Shows("Update failed"));
        bench.Screen.ShootAndCheck("patch-error");

        bench.Answer("{}");
        bench.Start();
        // Progress is handed straight to the view, which holds the bar at one known point instead
        // of racing a download. The numbers agree: 0.6 of 3.2 MB is about 2 MB.
        bench.Screen.Do(() =>
            Scene.Current.Find<QpPatcherLoaderView>()!.OnProgressChanged(
                new PatchProgress(0.6f, "Downloading 2 MB of 3.2 MB")));
        bench.Screen.ShootAndCheck("patch-progress");
    }

    private static TestClient Enter(TestRealm realm)
    {
        var ana = realm.Join("Ana");
        ana.Click("Got it");
        ana.DoOnServer(player => (player.level, player.coins) = (8, 160));
        return ana;
    }
}
