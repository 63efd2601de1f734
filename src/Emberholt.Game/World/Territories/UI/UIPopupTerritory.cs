/*
 * A single line of large text near the top of the screen, which lets clicks through. Build leaves
 * it hidden, and Player.ShowTerritoryPopup shows it through the reference taken from singleton.
 */
namespace Emberholt.Game.World;

/// <summary>Announces a territory in large letters, and goes away by itself.</summary>
public sealed class UIPopupTerritory : PassingMessage
{
    private static readonly PeerLocal<UIPopupTerritory?> First = new();

    public static UIPopupTerritory? singleton => First.Value.OrNone();

    public static UIPopupTerritory Build()
    {
        var panel = Ui.Column(Ui.Label().Literal().Large().Bold().Outlined().Centered().Out(out var messageText));
        var popup = new UIPopupTerritory { panel = panel, messageText = messageText };
        return Ui.Surface(Band.Hud, popup, panel.At(Anchor.Top, 0, HudLayout.ToastTop + 52).Untouchable().Hidden());
    }

    /// <summary>
    /// The first popup keeps its place, and a later one takes over only if singleton gives none.
    /// </summary>
    protected override void OnCreate() => First.Value = singleton ?? this;
}
