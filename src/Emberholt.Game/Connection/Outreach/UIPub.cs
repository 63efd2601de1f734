/*
 * Builds a window around one picture, opens it on request for twenty seconds, and hides it early
 * in any frame without a local player.
 */
namespace Emberholt.Game.Connection;

/// <summary>Shows the advertisement picture that the server list links to, for a while.</summary>
public sealed class UIPub : Component
{
    private const float ShownSeconds = 20;

    public required Widget m_Panel;
    public required Image m_Image;

    public static UIPub Build()
    {
        var panel = Ui.Window("News", Ui.Image().Sized(192, 96).Out(out var image))
            .At(Anchor.TopRight, HudLayout.MinimapWidth + 2 * HudLayout.Margin, HudLayout.ButtonSize + 2 * HudLayout.Margin);
        return Ui.Surface(Band.Windows, new UIPub { m_Panel = panel, m_Image = image }, panel);
    }

    public void Show()
    {
        m_Panel.Visible = true;
        // Drops the timer of an earlier call, which would otherwise hide the picture before its
        // new time is up.
        CancelRoutines();
        After(ShownSeconds, () => m_Panel.Visible = false);
    }

    /// <summary>
    /// This can only hide the panel, never open it.
    /// </summary>
    protected override void OnFrame() => m_Panel.Visible &= Player.localPlayer is not null;
}
