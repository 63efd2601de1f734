/*
 * Follows the skill that the player is casting. Build wires the cancel button to CancelCast,
 * IsWanted decides whether there is a cast to show, and Redraw reads the current skill for the
 * bar, the name and the seconds left.
 */
namespace Emberholt.Game.Players;

/// <summary>The progress of a slow cast, with a button that gives it up.</summary>
public sealed class UICastBar : PlayerWidget
{
    public required ProgressBar slider;
    public required Label skillNameText;
    public required Label progressText;

    public static UICastBar Build()
    {
        var panel = Ui.Panel(
            Ui.Row(Ui.Label().Ellipsis().Out(out var name), Ui.Label().Colored(Theme.Gold).Out(out var remaining)),
            Ui.Row(
                Ui.Bar("blue", 16).Grows().Out(out var bar),
                Ui.IconButton("cross", "Cancel (Esc)").Sized(32).Out(out var cancel)));

        var castBar = new UICastBar { panel = panel, slider = bar, skillNameText = name, progressText = remaining };
        cancel.OnClick(castBar.CancelCast);
        return Ui.Stack(panel.Wide(280).At(Anchor.Center)).As(castBar);
    }

    public void CancelCast() => Player.localPlayer?.CmdCancelAction();

    /// <summary>
    /// The index currentSkill is used last, once the state and the request have passed; Redraw uses
    /// it with no test of its own.
    /// </summary>
    protected override bool IsWanted(Player player) =>
        player.state == EntityState.Casting && player.EventSkillRequest() && player.skills[player.currentSkill].showCastBar;

    protected override void Redraw(Player player)
    {
        var skill = player.skills[player.currentSkill];
        var remaining = skill.CastTimeRemaining();
        // A cast of 2 seconds with 0.5 left gives (2 - 0.5) / 2 = 0.75.
        slider.Value = (skill.castTime - remaining) / skill.castTime;
        skillNameText.Text = skill.name;
        progressText.Set($"{remaining:F1}s");
    }
}
