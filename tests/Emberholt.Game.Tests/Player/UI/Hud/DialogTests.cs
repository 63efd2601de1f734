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

        peer.Run(4.9f);
        Assert.Equal(["Second"], peer.Texts());
        peer.Run(0.2f);
        Assert.Empty(peer.Texts());
    }

    [Fact]
    public void The_message_box_collects_messages_until_it_is_closed()
    {
        var box = Add(UIPopup.Build);
        peer.Do(() => box.Show("One"));
        peer.Do(() => box.Show("Two"));
        Assert.Equal("One;\nTwo", box.messageText.Text);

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
        peer.Press(Key.Escape);
        peer.Do(() => dialog.Show("?", () => done.Add("replaced")));
        peer.Do(() => dialog.Show("?", () => done.Add("confirmed")));
        peer.Click("Yes");

        Assert.Equal(["confirmed"], done);
        Assert.False(dialog.panel.Visible);
    }

    private T Add<T>(Func<T> build)
        where T : Component => peer.Add(peer.Read(build).Object).Require<T>();
}
