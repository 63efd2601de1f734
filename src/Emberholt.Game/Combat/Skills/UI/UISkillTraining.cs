/*
 * Builds the training window: a row for the character, then one for each branch. The window holds
 * no training state, since the bars and buttons in its rows read the player themselves. Show opens
 * it, and OnFrame closes it when there is no local player.
 */
namespace Emberholt.Game.Combat;

/// <summary>The training branches, and the choice of where experience goes.</summary>
public sealed class UISkillTraining : Component
{
    public required WindowFrame panel;

    public static UISkillTraining Build()
    {
        var panel = Ui.Window(
            "Training",
            Ui.Paragraph("Choose where the experience of your kills and quests goes. Each change takes a Grail of skills."),
            Ui.Inset(
                Ui.Row(
                    Ui.Icon("star"),
                    Ui.Label("Character level").Bold().Grows(),
                    UIButtonSkillTrainingSwitch.Build(null).Object),
                Ui.Divider(),
                Branch(ExperienceType.Sword, "Sword", "training_sword"),
                Branch(ExperienceType.Defense, "Defense", "training_defense"),
                Branch(ExperienceType.TouchChance, "Accuracy", "training_accuracy"),
                Branch(ExperienceType.EsquiveChance, "Dodge", "training_dodge"),
                Branch(ExperienceType.Jeweler, "Jeweler", "training_jeweler")).Spaced(Theme.Gap));

        return Ui.Surface(Band.Windows, new UISkillTraining { panel = panel }, panel.Wide(460).OnLeft());
    }

    public void Show() => panel.Visible = true;

    /// <summary>
    /// The &amp;= can only hide: once the local player is gone the window stays closed until Show
    /// is called again, even if a player returns.
    /// </summary>
    protected override void OnFrame() => panel.Visible &= Player.localPlayer is not null;

    /// <summary>
    /// Bar and button must get the same type, or the row would show one branch's progress and
    /// switch experience to another.
    /// </summary>
    private static Widget Branch(ExperienceType type, string name, string icon) => Ui.Row(
        Ui.Icon(Peer.Current.Content.Load<SpriteSheet>("icons/skills")[icon]),
        UISkillExperienceBar.Build(type, name).Object,
        UIButtonSkillTrainingSwitch.Build(type).Object);
}
