/*
 * Builds the skill widgets into Hud.Current, which must exist first, and hands the HUD's shortcuts
 * the skill panel. The Training button starts hidden; UIButtonSkillTraining then decides each
 * frame whether it shows.
 */
namespace Emberholt.Game.Combat;

/// <summary>Adds the skillbar, the skill window and the training window.</summary>
internal static class SkillWindows
{
    public static void Build()
    {
        var hud = Hud.Current;
        hud.Actions.Append(UISkillbar.Build().Object);

        var skills = Ui.Place(UISkills.Build());
        hud.Shortcuts.skillsPanel = skills.panel;

        var training = UISkillTraining.Build();
        var button = hud.AddTopButton("training", "Training").OnClick(training.Show).Hidden();
        training.Object.Add(new UIButtonSkillTraining { m_Panel = button });
        Ui.Place(training);
    }
}
