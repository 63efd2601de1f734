/*
 * Shows one training branch as a row of labels above a progress bar. Build creates the parts and
 * hands them to the widget; Redraw reads level, progress and bonus afresh from the player, so
 * nothing is cached between calls.
 */
namespace Emberholt.Game.Combat;

/// <summary>The level, progress and bonus of one training branch.</summary>
public sealed class UISkillExperienceBar : PlayerWidget
{
    public required ExperienceType type;
    public required ProgressBar slider;
    public required Label level;
    public required Label bonusText;

    public Label statusText => slider.Caption;

    public static UISkillExperienceBar Build(ExperienceType type, string name)
    {
        var panel = Ui.Column(
            Ui.Row(
                Ui.Label(name).Bold().Wide(110),
                Ui.Label("Level").Colored(Theme.Muted),
                Ui.Label().Bold().Grows().Out(out var level),
                Ui.Label().Colored(Theme.Good).Out(out var bonus)),
            Ui.Bar("violet", 20).Out(out var bar)).Spaced(UIScale.Pixel);

        return Ui.Stack(panel).Grows()
            .As(new UISkillExperienceBar { panel = panel, type = type, slider = bar, level = level, bonusText = bonus });
    }

    protected override void Redraw(Player player)
    {
        // A fraction, 0 for a branch the server has not sent: 250 of 1000 gives 0.25 and reads
        // 25.00%.
        var progress = player.SkillExperiencePercent(type);
        level.Set(player.TrainingLevelOf(type));
        slider.Value = progress;
        statusText.Set($"{progress * 100:F2}%");
        // bonusSkill is treated as a factor, so 1 comes off first: 1.25 reads +25.00%.
        bonusText.Set($"+{(player.bonusSkill(type) - 1) * 100:F2}%");
    }
}
