/*
 * Shows health against its maximum on one bar. Redraw compares both with the pair last drawn and,
 * only when either differs, picks the colour and writes the numbers.
 */
namespace Emberholt.Game.Players;

/// <summary>The player's health bar, which turns red in danger.</summary>
public sealed class UIHealthMana : PlayerWidget
{
    private const float DangerBelow = 0.2f;

    public required ProgressBar healthSlider;
    public required Sprite redBar;
    public required Sprite greenBar;

    private (int Health, int Maximum) healthCache;

    public Label healthStatus => healthSlider.Caption;

    public static UIHealthMana Build()
    {
        var bar = Ui.Bar("green");
        return Ui.Stack(bar).As(new UIHealthMana
        {
            panel = bar,
            healthSlider = bar,
            redBar = Theme.Frame("bar_red"),
            greenBar = Theme.Frame("bar_green"),
        });
    }

    protected override void Redraw(Player player)
    {
        var shown = (player.health, player.healthMax);
        if (healthCache == shown)
        {
            return;
        }

        healthCache = shown;
        // Red begins strictly below a fifth: 19 of 100 gives the red bar, 25 of 100 the green.
        // Build loads both frames, so a change only swaps the sprite.
        healthSlider.Fill.Sprite = player.HealthPercent < DangerBelow ? redBar : greenBar;
        healthSlider.Show(shown.health, shown.healthMax);
    }
}
