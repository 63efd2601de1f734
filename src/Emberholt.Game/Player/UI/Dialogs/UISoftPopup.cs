namespace Emberholt.Game.Players;

/// <summary>The toast: one coloured line that answers a request and goes away by itself.</summary>
public sealed class UISoftPopup : Component
{
    private const float SecondsShown = 5;

    private static readonly PeerLocal<UISoftPopup?> First = new();

    public required Widget panel;
    public required Label messageText;

    private Routine? hiding;

    /// <summary>Raised with each message, also one that the next replaces at once.</summary>
    public event Action<string>? Shown;

    public static UISoftPopup? singleton => First.Value.OrNone();

    public static UISoftPopup Build()
    {
        var panel = Ui.Card(Ui.Paragraph().Centered().Outlined().Out(out var messageText));
        var toast = new UISoftPopup { panel = panel, messageText = messageText };
        return Ui.Surface(Band.Toasts, toast, panel.At(Anchor.Top, 0, HudLayout.ToastTop).Untouchable().Hidden());
    }

    public void Show(string message, Rgba color)
    {
        panel.Visible = true;
        hiding?.Cancel();
        hiding = After(SecondsShown, Hide);
        messageText.Text = message;
        messageText.Color = color;
        panel.RebuildLayout();
        Shown?.Invoke(message);
    }

    protected override void OnCreate() => First.Value = singleton ?? this;

    private void Hide()
    {
        panel.Visible = false;
        hiding = null;
    }
}
