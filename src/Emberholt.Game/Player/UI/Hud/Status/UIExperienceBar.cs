/*
 * Shows one of two kinds of progress on a single bar: that of the trained skill branch, or else
 * that of the character. Redraw picks the kind and writes only when the result differs from what
 * it last drew. The level label comes from the caller, who also places it.
 */
namespace Emberholt.Game.Players;

/// <summary>The progress to the next level of the character, or of the branch that it trains.</summary>
public sealed class UIExperienceBar : PlayerWidget
{
    public required ProgressBar slider;
    public required Label level;
    public bool mainSkillTraining = true;

    /// <summary>
    /// The progress starts at -1, below any real one, so the first Redraw is not skipped.
    /// </summary>
    private (float Progress, int Level, int TrainingLevel) m_CacheXp = (-1, 0, 0);

    public Label statusText => slider.Caption;

    public static UIExperienceBar Build(Label level)
    {
        var bar = Ui.Bar("gold", HudLayout.ExperienceBarHeight).Tip("Experience");
        return Ui.Stack(bar).As(new UIExperienceBar { panel = bar, slider = bar, level = level });
    }

    protected override void Redraw(Player player)
    {
        var branch = player.skillExperienceIndex;
        var training = mainSkillTraining && branch >= 0 && branch < player.skillLevelList.Count;
        var progress = training ? player.SkillExperiencePercent((ExperienceType)branch) : player.ExperiencePercent();
        // Here -1 marks the character's progress, so a switch from a branch at level 0 still
        // counts as a change.
        var trainingLevel = training ? player.skillLevelList[branch] : -1;
        if (m_CacheXp == (progress, player.level, trainingLevel))
        {
            return;
        }

        m_CacheXp = (progress, player.level, trainingLevel);
        level.Set(player.level);
        slider.Value = progress;
        statusText.Text = training ? $"lvl{trainingLevel} {progress * 100:F2}%" : $"{progress * 100:F2}%";
    }
}
