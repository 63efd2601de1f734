/*
 * Plays a new character through her first scenes in one shipped realm and checks every stop at the
 * given screen size. The scenes share one client and follow on from each other: each block opens
 * what it needs, calls Look, and closes it again by key before the next begins, so moving a block
 * changes what lies on the screen for the later ones. The second test stands apart and follows two
 * level-ups through animation and sound.
 */
using System.Globalization;
using Emberholt.LocalServer.Events;

namespace Emberholt.Window.Tests;

/// <summary>
/// A newcomer's first scenes at the two usual screen sizes. In each, every label of the world can be read: none runs
/// into another, and none lies under the HUD.
/// </summary>
public sealed class NewcomerScreens
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Labels_stay_clear_of_each_other_and_of_the_HUD(int width, int height)
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Peer.Application.ScreenSize = new Vector2(width, height);
        realm.Run(1);
        Look(ana, $"newcomer-arrival-{height}");

        ana.Click("Got it");
        ana.DoOnServer(player => (player.level, player.coins) = (8, 160));
        string[] names = ["Brannoch", "Isolde", "Wren_of_the_Holt", "Osric", "Maelis", "Tobin", "Fenwick", "Ysolt", "Ana", "Pip"];
        ana.Visit("One-Eyed Jack");
        // Scores fall by 85 a row, from 940 to 175 for the tenth name. The cast to uint leaves
        // room for twelve names (the last at 5); a thirteenth would go below zero.
        ana.DoOnServer(player => player.TargetUpdateLeaderBoard(
            [.. names.Select((name, i) => new ScoreLeaderBoard { name = name, score = (uint)(940 - i * 85) })], false, false));
        Look(ana, $"newcomer-leaderboard-{height}");
        ana.Press(Key.Escape);

        var sword = ana.Give("Ember sword");
        ana.Press(Key.B);
        // Single throws unless exactly one inventory has a panel, so a second one with a panel
        // would stop the test here.
        var bag = ana.Peer.Scene.FindAll<UIInventory>().Single(found => found.panel is not null);
        // Give returned the slot's index, which is also the index of the slot's child in the bag's
        // content.
        ana.Click(bag.content.Object.Children[sword].Require<Button>());
        Look(ana, $"newcomer-item-{height}");
        ana.Press(Key.Escape);
        ana.Press(Key.Escape);

        ana.Press(Key.V);
        ana.Click(ana.Window<UIShop>().shopItems[1].button);

        // The coin shop fills the view, and the names under it keep out of sight with their owners.
        Look(ana, $"newcomer-shop-{height}", fewestNames: 0);
        ana.Press(Key.Escape);
        ana.Press(Key.V);

        ana.DoOnServer(player => player.invincible = true);
        ana.Place(new Vector2(81.5f, 66.5f));
        realm.Do(() => Scene.Current.Find<EventRules>()!.Find<VillageRaid>()!.Begin());
        realm.Run(1);
        realm.Do(() =>
        {
            foreach (var raider in Monster.onlineMonsters.Where(monster => monster.name.StartsWith("Raider")).Take(3))
            {
                raider.health = 0;
            }
        });
        realm.Run(1.5f);
        // Pressed on the feed and not released, so that the key is still down while the pictures
        // are taken.
        InputState.Of(ana.Peer).Feed.Press(Key.LeftAlt);
        realm.Settle();
        Look(ana, $"newcomer-fight-{height}");
    }

    [Fact]
    public void A_level_up_is_seen_and_heard()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Click("Got it");
        var heard = new List<(string Clip, float Volume)>();
        // The list is never cleared, so it gathers the sounds of both rounds.
        SoundListener.Of(ana.Peer).Heard += (clip, volume) => heard.Add((clip.Name, volume));

        foreach (var level in new[] { 2, 3 })
        {
            ana.DoOnServer(player => player.experience = player.experienceMax);
            realm.Run(0.3f);
            ana.Shoot($"level-up-{level}");
            Assert.True(ana.Player.levelUpAnim!.Object.Active);

            // Each level-up plays the glow from its start, the second one too.
            var frame = ana.Player.levelUpAnim.Object.Require<SpriteView>().Sprite!.Name;
            // The frame's number follows the prefix: "play_3" gives 3. After 0.3 seconds a glow
            // started afresh is still within its first six frames, while one that ran on from the
            // earlier level would be past them.
            Assert.InRange(int.Parse(frame["play_".Length..], CultureInfo.InvariantCulture), 1, 6);
            // One sound is due by level 2 and two by level 3, so both a missing and a doubled one
            // fail.
            Assert.Equal(level - 1, heard.Count(sound => sound is { Clip: "levelup", Volume: > 0.5f }));
            // The glow must have ended before the next round, or its being active there would
            // prove nothing.
            realm.Run(2);
            Assert.False(ana.Player.levelUpAnim.Object.Active);
        }
    }

    private static void Look(TestClient client, string name, int fewestNames = 3)
    {
        client.ShootAndCheck(name);
        ClearLook.AssertWorldTextsClear(client, name, fewestNames);
    }
}
