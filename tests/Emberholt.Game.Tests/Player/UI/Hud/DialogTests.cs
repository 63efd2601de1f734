/*
 * Checks the toast, the message box and the yes-or-no question on a bare peer, without a server.
 * Add builds a dialog and hands back its component; the tests then show texts, press keys and let
 * time run. Expected durations lie just around five seconds: 4.9 must still show a toast and 5.1
 * must not.
 */
namespace Emberholt.Game.Tests.Players;

public sealed class DialogTests : IDisposable
{
    private readonly TestPeer peer = new(UIContent.Library);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void A_toast_replaces_the_last_one_and_stays_its_own_five_seconds()
    {
        var toast = Add(UISoftPopup.Build);
        peer.Do(() => toast.Show("First", Rgba.White));
        peer.Run(3);
        peer.Do(() => toast.Show("Second", Rgba.Black));

        // By now "First" is 7.9 seconds old and "Second" 4.9, so a timer left over from the first
        // toast would already have hidden the second.
        peer.Run(4.9f);
        Assert.Equal(["Second"], peer.Texts());
        peer.Run(0.2f);
        Assert.Empty(peer.Texts());
    }

    [Fact]
    public void A_toast_steps_off_a_window_s_title_bar_and_waits_a_while_where_the_HUD_leaves_it_no_room()
    {
        var toast = Add(UISoftPopup.Build);
        var window = peer.Read(() => Ui.Window("Bag", Ui.Label("Nothing here")).Wide(300).At(Anchor.Top, 0, 100));
        peer.Add(Ui.Surface(Band.Windows, window).Object);
        peer.Do(() => window.Visible = true);
        peer.Do(() => toast.Show("Not enough money", Rgba.White));
        peer.Step();
        // The toast may have moved in the last step, so the layout is rebuilt before the two
        // rectangles are compared.
        peer.Do(() => UISystem.Current.RebuildLayout());
        var head = window.TitleBar.Get<Widget>()!.Rect;
        Assert.False(toast.panel.Rect.Overlaps(head), $"The toast at {toast.panel.Rect} lies over the title bar at {head}.");
        Assert.Equal(1, toast.panel.Opacity);

        // A HUD that fills the screen leaves it no room: it waits, unseen, and has its five seconds once seen.
        var wall = peer.Read(() => Widget.Create(new Widget { Background = Theme.Frame("white"), Anchor = Anchor.Fill }));
        var hud = peer.Add(Ui.Surface(Band.Hud, wall).Object);
        peer.Run(4);
        Assert.True(toast.IsWaiting && toast.panel.Visible);
        Assert.Equal(0, toast.panel.Opacity);

        peer.Do(() => hud.Active = false);
        // The four seconds spent behind the wall don't count: 4.9 seconds after the HUD goes, the
        // toast is still there, and 0.2 later it is gone. The window's own two texts are filtered
        // out of the comparison.
        peer.Run(4.9f);
        Assert.Equal(["Not enough money"], peer.Texts().Where(text => text != "Bag" && text != "Nothing here"));
        Assert.False(toast.IsWaiting);
        peer.Run(0.2f);
        Assert.False(toast.panel.Visible);

        // One that waits past the time it would have been shown is over.
        peer.Do(() => hud.Active = true);
        peer.Do(() => toast.Show("Too far away", Rgba.White));
        peer.Run(5.1f);
        Assert.False(toast.panel.Visible);
    }

    [Fact]
    public void The_message_box_collects_messages_until_it_is_closed()
    {
        var box = Add(UIPopup.Build);
        peer.Do(() => box.Show("One"));
        peer.Do(() => box.Show("Two"));
        Assert.Equal("One;\nTwo", box.messageText.Text);

        // Enter closes the box, which is what makes "Three" start a new text instead of being
        // appended to the other two.
        peer.Press(Key.Enter);
        peer.Do(() => box.Show("Three"));
        Assert.Equal("Three", box.messageText.Text);
    }

    [Fact]
    public void Only_the_last_question_is_confirmed_and_Escape_confirms_none()
    {
        var dialog = Add(UIConfirmation.Build);
        List<string> done = [];
        peer.Do(() => dialog.Show("?", () => done.Add("declined")));
        // Escape drops the first question, and the third replaces the second before it is
        // answered, so one click on Yes may run the last callback alone.
        peer.Press(Key.Escape);
        peer.Do(() => dialog.Show("?", () => done.Add("replaced")));
        peer.Do(() => dialog.Show("?", () => done.Add("confirmed")));
        peer.Click("Yes");

        Assert.Equal(["confirmed"], done);
        Assert.False(dialog.panel.Visible);
    }

    /// <summary>
    /// The build function runs inside the peer, since it creates interface objects; the finished
    /// object then joins the peer's scene and the component is looked up on it.
    /// </summary>
    private T Add<T>(Func<T> build)
        where T : Component => peer.Add(peer.Read(build).Object).Require<T>();
}
