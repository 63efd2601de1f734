/*
 * OnFrame reads the local player's delivery count about once a second and shows or hides the badge
 * to match. The component belongs to the outer stack, and panel is the badge inside it.
 */
namespace Emberholt.Game.Items;

/// <summary>A badge on the HUD that counts the waiting deliveries.</summary>
public sealed class UIDeliveryNotif : Component
{
    private const float CheckSeconds = 1;

    public required Widget panel;
    public required Label nbDelivery;

    private double nextCheck;

    public static UIDeliveryNotif Build()
    {
        var count = Ui.Small().Floating(Anchor.BottomRight, 2);
        var badge = Ui.Stack(Ui.Icon("delivery").At(Anchor.Center), count)
            .Sized(HudLayout.ButtonSize)
            .Backed("panel", Theme.Light)
            .Tip("Something waits for you at the courier's.")
            .Hidden();
        return Ui.Stack(badge).As(new UIDeliveryNotif { panel = badge, nbDelivery = count });
    }

    protected override void OnFrame()
    {
        // Without a local player nextCheck stays as it is, so the first frame that has one can
        // check without another wait.
        if (NetTime.Now >= nextCheck && Player.localPlayer is { } player)
        {
            nextCheck = NetTime.Now + CheckSeconds;
            panel.Visible = player.itemDelivery.Count > 0;
            nbDelivery.Set(player.itemDelivery.Count);
        }
    }

    // Another server has another clock.
    protected override void OnEnabled() => nextCheck = 0;
}
