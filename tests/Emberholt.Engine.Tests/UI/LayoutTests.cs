/*
 * Checks where widgets end up and what is drawn for them. Tests build a small tree, show it and
 * compare rectangles as left, top, width and height, with y growing downwards. The later ones look
 * at the quads that the screen draws, so that scale, fill and padding are measured on the final
 * corners. After a change to a tree that is already shown, the layout has to be rebuilt before its
 * rectangles are read.
 */
using Emberholt.Engine.Graphics;
using Emberholt.Engine.UI;

namespace Emberholt.Engine.Tests.UI;

public class LayoutTests : UITest
{
    private const string LongText = "A text that is a good deal too long for the little room that it was given";

    [Fact]
    public void A_row_shares_spare_room_by_weight_and_centres_its_children()
    {
        var (fixedBox, one, three) = (Box(40, 20), Box(null, 60), Box(null, 20));
        (one.Grow, three.Grow) = (1, 3);
        // Padding and gaps leave 240 - 20 - 20 = 200, and the fixed box takes 40. The other 160
        // are shared one to three, as 40 and 120. The tallest child makes the row 60 + 20 high,
        // and the lower ones start at 10 + (60 - 20) / 2 = 30.
        var row = Show(new Widget { Flow = Flow.Row, Width = 240, Gap = 10, Padding = 10 }, fixedBox, one, three);

        Assert.Equal(80, row.Rect.Height);
        Area[] expected = [new(10, 30, 40, 20), new(60, 10, 40, 60), new(110, 30, 120, 20)];
        Assert.Equal(expected, row.Items.Select(item => item.Rect));
    }

    [Fact]
    public void A_column_follows_children_that_are_hidden_changed_moved_and_destroyed()
    {
        var (first, inner, last) = (Box(40, 20), Box(100, 30), Box(null, 10));
        var wrapper = Widget.Create(new Widget(), inner);
        var column = Show(new Widget { Flow = Flow.Column, Gap = 4 }, first, wrapper, last);
        // 20 + 4 + 30 + 4 = 58. The last box has no width of its own and takes that of the widest
        // child.
        Assert.Equal(new Area(0, 58, 100, 10), last.Rect);

        // A hidden child gives up its gap as well as its height: 20 + 4 = 24.
        Change(() => wrapper.Visible = false, new Area(0, 24, 40, 10));
        Change(() => (inner.Width, wrapper.Visible) = (200, true), new Area(0, 58, 200, 10));
        Change(() => first.Object.Destroy(), new Area(0, 34, 200, 10));
        Change(() => last.Object.SiblingIndex = 0, new Area(0, 0, 200, 10));

        void Change(Action change, Area expected)
        {
            peer.Do(change);
            // Destruction waits for the end of a frame, so without this step the destroyed child
            // would still take up room.
            peer.Step();
            column.RebuildLayout();
            Assert.Equal(expected, last.Rect);
        }
    }

    [Fact]
    public void A_grid_fills_line_by_line_and_floating_children_take_no_room()
    {
        var badge = Widget.Create(new Widget { Width = 200, Height = 10, Floats = true, Anchor = Anchor.BottomLeft });
        var grid = new Widget { Flow = Flow.Grid, Columns = 2, Gap = 4 };
        Show(grid, Box(20, 20), badge, Box(20, 20), Box(20, 20));

        Assert.Equal(new Vector2(44, 44), grid.Rect.Size);
        // Items counts the floating badge, so index 3 is the third box, the first in the second
        // line. The badge is 200 wide, yet the grid stays 20 + 4 + 20 = 44.
        Assert.Equal(new Area(0, 24, 20, 20), grid.Items[3].Rect);
        Assert.Equal(new Area(0, 34, 200, 10), badge.Rect);
    }

    [Theory]
    [InlineData(TextFit.Wrap, true, false)]
    [InlineData(TextFit.Ellipsis, false, true)]
    public void A_long_text_in_a_narrow_row_gives_way(TextFit fit, bool wraps, bool isCut)
    {
        var label = NewLabel(LongText, fit);
        var row = Show(new Widget { Flow = Flow.Row, Width = 200 }, Box(40, 20), label);

        // The fixed box takes 40 of 200, so the label gets 160. Its text must either break into
        // lines or be cut, but not push the row wider.
        Assert.Equal((160, wraps, isCut), (label.Rect.Width, label.Layout.LineCount > 1, label.Layout.IsCut));
        Assert.Equal(label.TextRect.Height, row.Rect.Height);
        peer.AssertLayout();
    }

    [Fact]
    public void The_layout_check_finds_overflow_of_every_kind()
    {
        // Two faults in one column: the label's text needs more than the 100 units, and the box is
        // 120 wide.
        Show(new Widget { Flow = Flow.Column, Width = 100 }, NewLabel(LongText), Box(120, 10));
        Show(new Widget { Width = 100, Height = 800 });

        // Collection wants exactly these three faults in this order, so a false alarm fails the
        // test as well.
        Assert.Collection(
            peer.LayoutFaults(),
            fault => Assert.Contains("but its text", fault),
            fault => Assert.Contains("sticks out", fault),
            fault => Assert.Contains("leaves the screen", fault));
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1600, 900, 1)]
    [InlineData(1920, 1080, 1.5)]
    [InlineData(640, 480, 0.5)]
    public void An_anchored_button_is_drawn_and_hit_in_its_corner_at_every_window_size(float width, float height, float scale)
    {
        var button = Show(new Button { Width = 80, Height = 40, Background = White });
        button.Anchor = Anchor.BottomRight;
        // The size changes after the button is shown, so layout and scale have to follow. A window
        // of 1600 by 900 keeps a scale of 1, while 1920 by 1080 gives 1.5.
        peer.Peer.Application.ScreenSize = new Vector2(width, height);

        var quad = Assert.Single(Screen.Of(peer.Peer).Draw().Quads.ToArray());
        Assert.Equal(new Vector2(width, height), quad.C.Screen);
        Assert.Equal(new Vector2(80, 40) * scale, quad.C.Screen - quad.A.Screen);
        // Drawing and hit testing each have to apply the scale; this catches a button that is
        // drawn in one place and hit in another.
        peer.Hover(button);
        Assert.True(button.IsHovered);
    }

    [Theory]
    [InlineData(FillMode.FromLeft, 0.25f, 12, 50)]
    [InlineData(FillMode.FromBottom, 0.25f, 50, 87)]
    [InlineData(FillMode.Clockwise, 0.25f, 75, 25)]
    [InlineData(FillMode.Countdown, 0.25f, 25, 25)]
    public void A_filled_image_covers_its_share(FillMode mode, float amount, float x, float y)
    {
        var image = Show(new Image { Sprite = White, Fit = ImageFit.Stretch, Width = 100, Height = 100 });
        (image.Fill, image.FillAmount) = (mode, amount);

        var quads = Screen.Of(peer.Peer).Draw().Quads.ToArray();
        var corners = quads.SelectMany(quad => new[] { quad.A.Screen, quad.B.Screen, quad.C.Screen }).ToList();
        var bounds = Area.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        // A quarter of 100 by 100 is 2500 in every mode: a strip of 25 by 100 or a square of 50 by
        // 50. The area alone cannot tell them apart, so the centre is compared too.
        Assert.InRange(bounds.Width * bounds.Height, 2499, 2600);
        // Clockwise fills the top right quarter first, around (75, 25). Countdown shows the part
        // still left, which is the top left quarter, around (25, 25).
        Assert.InRange(Vector2.Distance(bounds.Center, new Vector2(x, y)), 0, 1);
    }

    [Fact]
    public void A_camera_view_draws_its_camera_inside_its_padding()
    {
        var camera = peer.Add(new Camera { Background = Rgba.White });
        Show(new CameraView { Camera = camera, Width = 100, Height = 60, Padding = 10 });

        var quad = Assert.Single(Screen.Of(peer.Peer).Draw().Quads.ToArray());
        // The padding of 10 comes off each side, so 100 by 60 leaves the corners (10, 10) and (90,
        // 50).
        Assert.Equal((new Vector2(10, 10), new Vector2(90, 50)), (quad.A.Screen, quad.C.Screen));
    }
}
