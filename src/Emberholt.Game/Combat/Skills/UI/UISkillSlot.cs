/*
 * Lays out one skill as a card and fills it from player.skills in Show. ShowOwnSkill handles the
 * square, while the upgrade button sends CmdUpgradeSkill with the same index. Nothing is raised
 * here: the row changes when a later Show reads the new level.
 */
namespace Emberholt.Game.Combat;

/// <summary>One row of the skill window: the square that casts, the description, and the button that upgrades.</summary>
public sealed class UISkillSlot : SkillSquare
{
    public required Label descriptionText;
    public required Button upgradeButton;

    /// <summary>
    /// The skill and level that the description was last written for. Null at first, so the first
    /// Show writes it.
    /// </summary>
    private (int Hash, int Level)? described;

    public static UISkillSlot Build()
    {
        var square = BuildSquare(SlotKind.Skills, out var cooldownText);
        square.dragAndDropable.dropable = false;
        var card = Ui.Card(Ui.Row(
            Ui.Column(square.button.At(Anchor.Top), Ui.PrimaryButton("Learn").Padded(0).Out(out var upgrade))
                .Wide(88)
                .At(Anchor.Top),
            Ui.Paragraph().Grows().At(Anchor.Top).Out(out var description)));

        return card.As(new UISkillSlot
        {
            square = square,
            cooldownText = cooldownText,
            descriptionText = description,
            upgradeButton = upgrade,
        });
    }

    public void Show(Player player, int index)
    {
        ShowOwnSkill(player, index);

        var skill = player.skills[index];
        upgradeButton.Visible = skill.level < skill.maxLevel;
        upgradeButton.Caption.Text = skill.level > 0 ? "Upgrade" : "Learn";
        upgradeButton.Interactable = player.CanUpgradeSkill(skill);
        upgradeButton.Clicked.SetListener((player, index), static s => s.player.CmdUpgradeSkill(s.index));

        // The tooltip is rebuilt only when the skill or its level changes, so text that depends on
        // anything else would go stale here.
        if (described != (skill.hash, skill.level))
        {
            described = (skill.hash, skill.level);
            // Requirements are asked for only at level 0, because Skill.ToolTip adds its own
            // upgrade lines from level 1 until the maximum.
            descriptionText.Text = skill.ToolTip(showRequirements: skill.level == 0).TrimEnd();
        }
    }
}
