namespace Emberholt.Game.Players;

/// <summary>The toast: one coloured line that answers a request and goes away by itself.</summary>
public sealed class UISoftPopup : PassingMessage
{
    private static readonly PeerLocal<UISoftPopup?> First = new();

    public static UISoftPopup? singleton => First.Value.OrNone();

    public static UISoftPopup Build()
    {
        var panel = Ui.Card(Ui.Paragraph().Centered().Outlined().Out(out var messageText));
        var toast = new UISoftPopup { panel = panel, messageText = messageText };
        return Ui.Surface(Band.Toasts, toast, panel.At(Anchor.Top, 0, HudLayout.ToastTop).Untouchable().Hidden());
    }

    protected override void OnCreate() => First.Value = singleton ?? this;
}
