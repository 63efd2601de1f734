/*
 * Shows a member's name and health; each call to Show overwrites both, taking the health from the
 * online players or 0 if the name is not found, so a row can change members without a reset.
 */
namespace Emberholt.Game.Social;

/// <summary>One member on the HUD. Out of sight, its bar is empty.</summary>
public sealed class UIPartyHUDMemberSlot : Component
{
    public required Label nameText;
    public required ProgressBar healthSlider;

    public static UIPartyHUDMemberSlot Build()
    {
        var row = Ui.Column(
            Ui.Row(Ui.Label().Literal().Ellipsis().Out(out var name)),
            Ui.Bar("red", 10).Out(out var health));
        return row.Spaced(0).As(new UIPartyHUDMemberSlot { nameText = name, healthSlider = health });
    }

    public void Show(string memberName)
    {
        nameText.Text = memberName;
        healthSlider.Value = Player.onlinePlayers.GetValueOrDefault(memberName)?.HealthPercent ?? 0;
    }
}
