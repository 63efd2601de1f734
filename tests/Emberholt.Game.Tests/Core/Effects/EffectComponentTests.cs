/*
 * Runs small visual components for a set time and checks where they leave their objects: a damage
 * popup, a fading puddle, a drifting leaf, an outlined sign and a reskinned sprite. The peer loads
 * the shipped content, which supplies the popup template and the sprite sheets. Each test builds
 * its object, advances the peer's clock and compares position, colour, order or sprite.
 */
namespace Emberholt.Game.Tests.Core;

public sealed class EffectComponentTests : IDisposable
{
    private readonly TestPeer peer = new(RealmContent.Shipped);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void A_popup_arcs_to_its_end_shrinks_to_size_fades_and_goes()
    {
        var popup = peer.Read(() => peer.Peer.Content.Template("DamagePopup").Instantiate());
        var curve = popup.Require<CurveVelocity>();
        (popup.LocalScale, curve.endingPoint, curve.speed) = (new Vector2(3), new Vector2(2, 0), 2.5f);

        // Progress is 0.2 * 2.5 = 0.5, so the popup is halfway to (2, 0) and at the top of its
        // arc, one unit up.
        peer.Run(0.2f);
        Assert.InRange(Vector2.Distance(new Vector2(1, 1), popup.Position), 0, 0.001f);

        // At 0.8 seconds the flight is over and the scale is down from 3 to 1. The text is partly
        // faded but not gone, and 0.2 seconds later the object is destroyed.
        peer.Run(0.6f);
        Assert.Equal((new Vector2(2, 0), Vector2.One), (popup.Position, popup.LocalScale));
        Assert.InRange(popup.Require<WorldText>().Color.A, 1, 128);

        peer.Run(0.2f);
        Assert.True(popup.IsDestroyed);
    }

    /// <summary>
    /// The fade goes in tenths. At 2.07 of 3 seconds one step is done, and 0.9 * 255 gives 229; at
    /// 2.59 six are done, and the result lies just under 0.4 * 255 = 102. With 1.1 seconds left
    /// nothing has faded, and a timer of 1 still shows full alpha at 0.9.
    /// </summary>
    [Theory]
    [InlineData(3, 1.9f, 255)]
    [InlineData(3, 2.07f, 229)]
    [InlineData(3, 2.59f, 101)]
    [InlineData(1, 0.9f, 255)]
    public void A_temporary_object_fades_over_its_last_second(float timer, float seconds, byte alpha)
    {
        var sprite = new SpriteView();
        peer.Add(new SceneObject("Puddle", sprite, new TemporaryGob { timer = timer }));

        peer.Run(seconds);
        Assert.Equal(alpha, sprite.Color.A);

        // Runs to a tenth of a second past the timer, by when the object must be gone.
        peer.Run(timer - seconds + 0.1f);
        Assert.True(sprite.Object.IsDestroyed);
    }

    [Fact]
    public void A_drifting_object_is_followed_on_one_axis_and_sorted_by_its_height()
    {
        var (body, sprite) = (new PhysicsBody(), new SpriteView());
        var drifter = peer.Add(new SceneObject(
            "Leaf",
            body,
            sprite,
            new DefaultVelocity { rigidBody = body, velocity = new Vector2(2, 0) },
            new SortByDepth { renderer = sprite })
        { Position = new Vector2(0, 0.125f) });
        var follower = peer.Add(new CopyPosition { x = true, target = drifter });

        peer.Run(1);

        Assert.Equal(2, follower.Position.X, 0.1f);
        // Only x is copied, so the follower stays at height 0 although the leaf is at 0.125. The
        // order falls as the height rises: 0.125 * -100 is -12.5, which ends as -12.
        Assert.Equal((0, -12), (follower.Position.Y, sprite.Order));
    }

    [Fact]
    public void An_outline_rings_a_copied_text_and_fades_faster_than_it()
    {
        peer.Add(new Camera { IsMain = true });
        var text = new WorldText { Color = Rgba.White.Fade(0.5f) };
        var copier = new TextMeshCopyText { source = new WorldText { Text = "Ana" }, destination = text };
        peer.Add(new SceneObject("Sign", text, copier, new TextOutline()));

        // The text has to be copied from the source before the outline can show "Ana" as well.
        peer.Step(2);

        var ring = text.Object.Children.Select(child => child.Require<WorldText>()).ToList();
        Assert.Equal(8, ring.DistinctBy(copy => copy.Position).Count());
        // The text has half alpha and the outline about a quarter, 0.5 * 0.5 * 255 = 63.75, cut to
        // 63. The ring would otherwise show through a fading text.
        Assert.All(ring, copy => Assert.Equal(("Ana", new Rgba(0, 0, 0, 63)), (copy.Text, copy.Color)));
    }

    /// <summary>
    /// The heal sheet is used only with useColorOutline; without it the old frame stays. A sheet
    /// that does not exist also keeps the frame, but logs an error and switches the component off.
    /// </summary>
    [Theory]
    [InlineData("heal", true, "heal")]
    [InlineData("heal", false, "buff")]
    [InlineData("nothing", true, "buff")]
    public void A_skin_swaps_only_the_frames_that_it_has(string skin, bool useColorOutline, string shown)
    {
        var sprite = new SpriteView { Sprite = Frame("buff") };
        var swapper = new SpriteSkin { folderPath = "effects/", newSprite = skin, useColorOutline = useColorOutline };
        peer.Add(new SceneObject("Dressed", sprite, swapper));

        peer.Step(2);

        Assert.Same(Frame(shown), sprite.Sprite);
        Assert.Equal(skin == "nothing", peer.HasLogged("too few sprites") && !swapper.Enabled);

        // The same frame name is looked up on either sheet, because a swap must keep the
        // animation's current frame. Assert.Same relies on the content returning one instance for
        // each name.
        Sprite Frame(string sheet) => peer.Peer.Content.Load<Sprite>($"effects/{sheet}:play_3");
    }
}
