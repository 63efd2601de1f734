using Emberholt.LocalServer.Events;

namespace Emberholt.Window.Tests;

/// <summary>
/// The village square at the respawn point with a second player, and the wardstone's raid near the screen's corner, at
/// the two usual screen sizes: every text reads as its own owner's and keeps clear of the HUD's letters.
/// </summary>
public sealed class OwnerScreens
{
    private static readonly Vector2 Respawn = new(34, 72.375f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void At_the_respawn_point_every_name_reads_as_its_owners(int width, int height)
    {
        using var realm = TestRealm.Shipped();
        var ana = Join(realm, "Ana", width, height);
        ana.GiveQuest("Craft 1 rat");
        ana.Place(Respawn);
        var maren = ana.NpcNamed("Elder Maren").Position;
        var bob = realm.Join("Bob", "Archer", maren + new Vector2(1, 0));
        realm.Run(1);
        Look(ana, $"owners-square-{height}");

        // A step aside from the elder on every side, and in the way of the hint to the alchemist.
        Vector2[] steps =
        [
            maren + new Vector2(-1, 0), maren + new Vector2(0.6f, -0.4f), maren + new Vector2(-0.6f, -0.4f),
            maren + new Vector2(0, -0.8f), maren + new Vector2(0.5f, 0.3f), Respawn + new Vector2(-1, 0.5f),
            Respawn + new Vector2(-1.5f, 0.2f),
        ];
        foreach (var step in steps)
        {
            bob.Place(step);
            realm.Run(0.2f);
            OwnersLook.AssertLabelsReadAsTheirOwners(ana, $"owners-square-{height} with Bob at {step}");
        }

        bob.Place(maren + new Vector2(0.6f, -0.4f));
        realm.Run(0.2f);
        Look(ana, $"owners-square-aside-{height}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_wardstones_caption_and_bar_keep_together_off_the_hero_and_the_HUD(int width, int height)
    {
        using var realm = TestRealm.Shipped();
        var ana = Join(realm, "Ana", width, height);
        var stone = ana.Read(_ => Scene.Current.Find<VillageBonusManager>()!.Position);
        ana.Place(stone + new Vector2(0, -3));
        realm.Do(() => Scene.Current.Find<EventRules>()!.Find<VillageRaid>()!.Begin());
        realm.Run(0.5f);
        AssertCaptionCarriesBar(ana, $"wardstone-{height}");

        // Behind the stone, the hero's face is where the caption and its bar hang.
        ana.Place(stone + new Vector2(0.2f, 1.1f));
        realm.Run(0.2f);
        Look(ana, $"wardstone-behind-{height}", fewestNames: 1);
        AssertCaptionCarriesBar(ana, $"wardstone-behind-{height}");

        // With the bar by the screen's bottom right, over the shortcut bar and its letters, or right under them.
        var bar = stone + new Vector2(0, 2.1f);
        for (var x = 3f; x <= 7; x += 0.8f)
        {
            for (var y = 3f; y <= 5; y += 0.5f)
            {
                ana.Place(bar - new Vector2(x, -y));
                realm.Run(0.1f);
                OwnersLook.AssertLabelsReadAsTheirOwners(ana, $"wardstone-corner-{height} at {x}, {y}", fewestNames: 1);
                AssertCaptionCarriesBar(ana, $"wardstone-corner-{height} at {x}, {y}");
            }
        }

        ana.Place(bar - new Vector2(4.8f, -4.2f));
        realm.Run(0.2f);
        Look(ana, $"wardstone-corner-{height}", fewestNames: 1);
        AssertCaptionCarriesBar(ana, $"wardstone-corner-{height}");

        // The loot of fallen raiders round the stone, its names held up.
        ana.Place(stone + new Vector2(-2, -1));
        realm.Do(() =>
        {
            // Two of them, for the raid to go on.
            var side = -0.6f;
            foreach (var raider in Monster.onlineMonsters.Where(monster => monster.name.StartsWith("Raider")).Take(2))
            {
                raider.Position = stone + new Vector2(side, 2.3f);
                raider.health = 0;
                side = -side;
            }
        });
        realm.Run(1.5f);
        InputState.Of(ana.Peer).Feed.Press(Key.LeftAlt);
        realm.Settle();
        Look(ana, $"wardstone-loot-{height}", fewestNames: 1);
        AssertCaptionCarriesBar(ana, $"wardstone-loot-{height}", shown: true);
        InputState.Of(ana.Peer).Feed.Release(Key.LeftAlt);
    }

    /// <summary>
    /// The caption's bar is drawn where the caption is, right under it, or not at all when the caption gives way; and
    /// it lies under none of the HUD, the loot's names or the characters.
    /// </summary>
    private static void AssertCaptionCarriesBar(TestClient client, string name, bool shown = false)
    {
        var frame = Screen.Of(client.Peer).Draw();
        var (owner, bar, unit) = client.Read(_ =>
        {
            var progress = Scene.Current.Find<VillageBonusManager>()!.pointIndicator!;
            var sprite = progress.Find("Bar/Frame")!.Require<SpriteView>().Sprite!;
            var camera = Camera.Main!;
            var unit = camera.WorldToScreen(Vector2.UnitX).X - camera.WorldToScreen(Vector2.Zero).X;

            // The bar is twice as wide as a character's, by the same frame.
            var bars = frame.Quads.ToArray()
                .Where(quad => quad.Picture == sprite.Picture && quad.A.Source == sprite.Source.Min)
                .Select(quad => Area.Between(quad.A.Screen, quad.C.Screen))
                .Where(box => box.Width / box.Height > 1.5f * sprite.Size.X / sprite.Size.Y)
                .ToArray();
            return (camera.WorldToScreen(progress.Position), bars.Length == 1 ? bars[0] : (Area?)null, unit);
        });

        var caption = frame.WorldLabels.Where(label => Vector2.Distance(label.Owner, owner) < 1).ToArray();
        Assert.True(caption.Length <= 1, $"In '{name}', the caption is drawn once.");
        Assert.True(caption.Length == 1 == bar.HasValue, $"In '{name}', the caption and its bar show or give way together.");
        Assert.True(!shown || bar.HasValue, $"In '{name}', the caption and its bar show.");
        if (bar is not { } drawn)
        {
            return;
        }

        var label = caption[0].Area;
        Assert.True(Math.Abs(drawn.Center.X - label.Center.X) <= 1, $"In '{name}', the bar at {drawn} is not under the caption at {label}.");
        Assert.True(drawn.Y > label.Y && drawn.Y - label.Y < unit, $"In '{name}', the bar at {drawn} is not under the caption at {label}.");
        Assert.True(!frame.Covered.Any(drawn.Overlaps), $"In '{name}', the bar at {drawn} lies under the HUD.");
        var bodies = OwnersLook.Bodies(client);
        Assert.True(!bodies.Any(body => body.Area.Overlaps(drawn)), $"In '{name}', the bar at {drawn} crosses a character.");
    }

    private static TestClient Join(TestRealm realm, string name, int width, int height)
    {
        var client = realm.Join(name);
        client.Peer.Application.ScreenSize = new Vector2(width, height);
        client.Click("Got it");
        client.DoOnServer(player => player.invincible = true);
        return client;
    }

    private static void Look(TestClient client, string name, int fewestNames = 3)
    {
        client.ShootAndCheck(name);
        OwnersLook.AssertLabelsReadAsTheirOwners(client, name, fewestNames);
    }
}
