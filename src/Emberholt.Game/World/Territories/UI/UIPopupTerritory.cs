namespace Emberholt.Game.World;

/// <summary>Announces a territory in large letters, and goes away by itself.</summary>
public sealed class UIPopupTerritory : Component
{
    private const float SecondsShown = 5;

    private static readonly PeerLocal<UIPopupTerritory?> First = new();

    public required Widget panel;
    public required Label messageText;

    private Routine? hiding;

    public static UIPopupTerritory? singleton => First.Value.OrNone();

    public static UIPopupTerritory Build()
    {
        var panel = Ui.Column(Ui.Label().Literal().Large().Bold().Outlined().Centered().Out(out var messageText));
        var popup = new UIPopupTerritory { panel = panel, messageText = messageText };
        return Ui.Surface(Band.Hud, popup, panel.At(Anchor.Top, 0, HudLayout.ToastTop + 52).Untouchable().Hidden());
    }

    public void Show(string message, Rgba color)
    {
        panel.Visible = true;
        hiding?.Cancel();
        hiding = After(SecondsShown, Hide);
        messageText.Text = message;
        messageText.Color = color;
        panel.RebuildLayout();
    }

    protected override void OnCreate() => First.Value = singleton ?? this;

    private void Hide()
    {
        panel.Visible = false;
        hiding = null;
    }
}
