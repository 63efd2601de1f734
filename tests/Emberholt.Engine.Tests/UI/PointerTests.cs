using Emberholt.Engine.Input;
using Emberholt.Engine.UI;

namespace Emberholt.Engine.Tests.UI;

public class PointerTests : UITest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_button_needs_a_left_press_and_release_on_itself_while_interactable()
    {
        var button = Show(new Button { Width = 80, Height = 40 });
        button.Clicked.SetListener(() => heard.Add("click"));

        peer.Click(button, PointerButton.Right);
        peer.Drag(button, new Vector2(300, 300));
        peer.Drag(new Vector2(300, 300), button.Rect.Center);
        button.Interactable = false;
        peer.Click(button);
        Assert.Empty(heard);
        Assert.True(Interface.IsPointerOverUI);

        button.Interactable = true;
        var feed = InputState.Of(peer.Peer).Feed;
        feed.Press(PointerButton.Left);
        feed.Release(PointerButton.Left);
        peer.Step();
        Assert.Equal(["click"], heard);
    }

    [Fact]
    public void A_listener_replaces_the_last_one_but_not_the_wiring_and_may_fail_alone()
    {
        var button = Show(new Button { Width = 80, Height = 40 });
        button.Clicked.Wire(() => heard.Add("wired"));
        button.Clicked.SetListener("old", heard.Add);
        button.Clicked.SetListener(() => throw new InvalidOperationException("broken listener"));
        peer.ExpectError("broken listener");
        peer.Click(button);

        button.Clicked.SetListener("new", heard.Add);
        peer.Click(button);
        Assert.Equal(["wired", "wired", "new"], heard);
    }

    [Fact]
    public void Only_backgrounds_and_handlers_stop_the_pointer()
    {
        var (label, backed) = (NewLabel("Text"), Box(40, 40));
        backed.Background = White;
        var row = Show(new Widget { Flow = Flow.Row }, label, backed);

        Assert.Null(Interface.HitTest(label.Rect.Center));
        Assert.Same(backed, Interface.HitTest(backed.Rect.Center));
        row.IgnoresPointer = true;
        Assert.Null(Interface.HitTest(backed.Rect.Center));
    }

    [Fact]
    public void A_scroll_view_clips_clicks_and_moves_by_wheel_thumb_and_code()
    {
        var rows = Enumerable.Range(0, 10).Select(_ => NewButton()).ToList();
        var view = Show(new ScrollView { Track = White, Thumb = White, Flow = Flow.Column, Height = 100 }, [.. rows]);
        Assert.Null(Interface.HitTest(rows[5].Rect.Center));
        Assert.Contains("out of view", Assert.Throws<InvalidOperationException>(() => peer.Click(rows[5])).Message);

        peer.ScrollTo(rows[5]);
        peer.Hover(rows[5]);
        Assert.True(rows[5].IsHovered);

        peer.Drag(new Vector2(view.Rect.Max.X - 4, 50), new Vector2(0, -500));
        Assert.Equal(0, view.Scroll);

        peer.Do(() => view.Append(NewButton()));
        view.ScrollToBottom();
        peer.Step();
        Assert.Equal(view.Rect.Max.Y, view.Items[10].Rect.Max.Y);
    }

    [Fact]
    public void A_slider_reports_the_players_steps_but_not_the_codes()
    {
        var slider = Show(new Slider { Track = White, Knob = White, Width = 208, Max = 10, Step = 1 });
        slider.Changed.SetListener(value => heard.Add($"{value}"));
        slider.Value = 2;

        peer.Click(slider);
        peer.Do(slider.Select);
        peer.Press(Key.Left);
        Assert.Equal(["5", "4"], heard);

        peer.Drag(slider, new Vector2(900, 300));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void The_joystick_tilts_from_where_it_was_pressed_and_lets_go_when_hidden()
    {
        var stick = Show(new FloatingJoystick { Base = White, Knob = White, Width = 200, Height = 200 });
        peer.PointAt(new Vector2(30, 150));
        peer.Hold(PointerButton.Left);
        Assert.Equal(Vector2.Zero, stick.Direction);

        peer.PointAt(new Vector2(30, 50));
        Assert.Equal(Vector2.UnitY, stick.Direction);

        peer.Do(() => stick.Visible = false);
        peer.PointAt(new Vector2(90, 50));
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
