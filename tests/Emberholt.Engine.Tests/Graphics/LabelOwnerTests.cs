/*
 * Draws labels in a small scene and works out from the frame's quads where they came to stand. A
 * test gives a label or a bar its own red value as a mark, then joins the quads of that red into
 * one screen area. Nothing is drawn for the characters but their names, so `BodyOf` reckons their
 * areas through the camera, which the constructor adds before any test draws or converts points.
 * xUnit builds a new instance for each case, so covers and objects don't carry over.
 */
using Emberholt.Engine.Content;
using Emberholt.Engine.Graphics;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Tests.Graphics;

/// <summary>Labels of the world read as their own owners': a name stays by its character, a sign and a caption by nobody.</summary>
public sealed class LabelOwnerTests : IDisposable
{
    private readonly TestPeer peer;
    private readonly Camera camera = new() { IsMain = true, Mask = LayerMask.Of(0) };

    public LabelOwnerTests()
    {
        // The bar borrows the font's picture, since the tests look at where it is drawn and not at
        // its pixels. Its pivot is the middle of the 16 by 4 frame.
        var shipped = ContentSource.Shipped();
        peer = new TestPeer(new ContentLibrary(ContentSource.Empty
            .WithFile("fonts/text.png", shipped.Read("fonts/text.png"))
            .WithFile("fonts/text.json", shipped.Read("fonts/text.json"))
            .WithFile("sprites/bar.png", shipped.Read("fonts/text.png"))
            .WithFile("sprites/bar.json", """{ "pivot": [8, 2], "frames": { "frame": { "rect": [0, 0, 16, 4] } } }""")));
        peer.Add(camera);
    }

    public void Dispose() => peer.Dispose();

    [Theory]
    [InlineData(0.6f, -0.4f)] // a step aside and in front, his head by the other's waist
    [InlineData(-0.6f, -0.4f)]
    [InlineData(0.2f, -0.9f)] // right in front of her
    [InlineData(0.5f, 0.3f)] // a step aside and behind
    public void A_name_stays_nearer_to_its_owner_than_to_anyone_else(float x, float y)
    {
        var maren = Character(1, "Elder Maren", Vector2.Zero, importance: 0);
        var bob = Character(2, "Bob Lv. 1", new Vector2(x, y), importance: 1);

        var quads = Screen.Of(peer.Peer).Draw().Quads.ToArray();
        foreach (var (mark, owner, other) in new[] { (1, maren, bob), (2, bob, maren) })
        {
            // A name may be left out, and then it can mislead nobody. The last assertion wants
            // Bob's, the more important one, so an empty frame doesn't pass.
            if (!quads.Any(quad => quad.Color.R == mark))
            {
                continue;
            }

            var middle = Bounds(quads.Where(quad => quad.Color.R == mark)).Center;
            var (own, others) = (BodyOf(owner), BodyOf(other));
            Assert.True(
                Vector2.Distance(middle, own.ClosestPoint(middle)) <= Vector2.Distance(middle, others.ClosestPoint(middle)),
                $"The name of {owner.Name} at {middle} reads as {other.Name}'s.");
        }

        Assert.Contains(quads, quad => quad.Color.R == 2);
    }

    [Fact]
    public void A_sign_keeps_off_the_characters()
    {
        var guard = Character(1, "Guard", Vector2.Zero, importance: 0);
        // The sign is put inside the guard's body, which spans x -0.5 to 0.5 and y 0 to 1.7, so
        // the test passes only if the sign is moved.
        peer.Add(new SceneObject("sign", new WorldText { Text = "The inn", Color = new Rgba(3, 0, 0), KeepsClear = true })
        {
            Position = new Vector2(0.3f, 0.8f),
        });

        var sign = Bounds(Screen.Of(peer.Peer).Draw().Quads.ToArray().Where(quad => quad.Color.R == 3));
        Assert.False(sign.Overlaps(BodyOf(guard)), $"The sign at {sign} crosses the guard.");
    }

    [Fact]
    public void A_caption_carries_its_bar_out_from_under_the_interface_and_gives_way_with_it()
    {
        var progress = new SceneObject("progress") { Position = new Vector2(0, 0) };
        var bar = new SceneObject("bar", new SpriteView { Sprite = peer.Read(() => Sprite.Named("bar:frame")), Color = new Rgba(4, 0, 0), SortingLayer = SortingLayers.Overlay });
        var caption = new WorldText { Text = "Hold the gate!", Color = new Rgba(3, 0, 0), KeepsClear = true };
        progress.AddChild(new SceneObject("caption", caption) { LocalPosition = new Vector2(0, 0.45f) });
        progress.AddChild(bar);
        caption.Carries = bar;
        peer.Add(progress);
        var (free, freeBar) = Drawn();

        // A panel over the caption alone: both step out from under it, and keep together.
        var owner = peer.Read(() => camera.WorldToScreen(Vector2.Zero));
        // Screen y grows downwards, so the panel lies above the owner's point, from 34 to 46 units
        // over it.
        var panel = Area.Around(owner - new Vector2(0, 40), new Vector2(200, 12));
        Screen.Of(peer.Peer).Covering += list => list.Cover(panel);
        var (moved, movedBar) = Drawn();
        Assert.NotEqual(free, moved);
        // The caption and its bar must have moved by the same amount, which shows that the bar was
        // carried along.
        Assert.Equal(free.Min - freeBar.Min, moved.Min - movedBar.Min);
        Assert.False(moved.Overlaps(panel) || movedBar.Overlaps(panel), $"The caption at {moved} lies under the panel.");

        // A panel over the whole progress, where it stands too: neither shows.
        Screen.Of(peer.Peer).Covering += list => list.Cover(Area.Around(owner, new Vector2(600, 400)));
        Assert.DoesNotContain(Screen.Of(peer.Peer).Draw().Quads.ToArray(), quad => quad.Color.R is 3 or 4);

        (Area Caption, Area Bar) Drawn()
        {
            var quads = Screen.Of(peer.Peer).Draw().Quads.ToArray();
            return (Bounds(quads.Where(quad => quad.Color.R == 3)), Bounds(quads.Where(quad => quad.Color.R == 4)));
        }
    }

    /// <summary>One who stands on <paramref name="feet"/> with his name over his head.</summary>
    private SceneObject Character(byte mark, string name, Vector2 feet, int importance)
    {
        var character = new SceneObject(name) { Position = feet };
        // The height of 1.7 is also that of the body in `BodyOf`. Change them together, or
        // distances are measured to the wrong area.
        character.AddChild(new SceneObject("name", new WorldText
        {
            Text = name,
            Color = new Rgba(mark, 0, 0),
            KeepsClear = true,
            IsName = true,
            Importance = importance,
        })
        {
            LocalPosition = new Vector2(0, 1.7f),
        });
        peer.Add(character);
        return character;
    }

    /// <summary>From the feet up to the name, one unit wide.</summary>
    private Area BodyOf(SceneObject character) => peer.Read(() =>
    {
        // The head has the smaller screen y, so it gives the upper edge. The width is one world
        // unit converted through the camera, whatever its zoom.
        var feet = camera.WorldToScreen(character.Position);
        var head = camera.WorldToScreen(character.Position + new Vector2(0, 1.7f));
        var unit = camera.WorldToScreen(Vector2.UnitX).X - camera.WorldToScreen(Vector2.Zero).X;
        return Area.Between(new Vector2(feet.X - unit / 2, head.Y), new Vector2(feet.X + unit / 2, feet.Y));
    });

    /// <summary>
    /// Folds opposite corners of the quads into their least and greatest. `Aggregate` throws on an
    /// empty sequence, so a label that isn't drawn fails the test here.
    /// </summary>
    private static Area Bounds(IEnumerable<Quad> quads)
    {
        var corners = quads.SelectMany(quad => new[] { quad.A.Screen, quad.C.Screen }).ToArray();
        return Area.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
