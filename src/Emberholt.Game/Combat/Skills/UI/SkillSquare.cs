/*
 * Draws a skill into an inventory slot and lays a countdown label over it. Derived slots get both
 * from BuildSquare. ShowOwnSkill draws an entry of player.skills through ShowSquare, then sets up
 * dragging and clicking for it; ShowSquare alone leaves input as it was.
 */
namespace Emberholt.Game.Combat;

/// <summary>What the bar's and the skill window's slots share: a slot that counts a cooldown down in seconds.</summary>
public abstract class SkillSquare : Component
{
    public required UIInventorySlot square;
    public required Label cooldownText;

    public UIShowToolTip tooltip => square.tooltip;
    public UIDragAndDropable dragAndDropable => square.dragAndDropable;
    public Image image => square.image;
    public Button button => square.button;
    public Image cooldownCircle => square.cooldownCircle;
    public Widget cooldownOverlay => cooldownText;

    protected static UIInventorySlot BuildSquare(string kind, out Label cooldownText)
    {
        var square = UIInventorySlot.Build(kind);
        cooldownText = Ui.Label().Bold().Outlined().Floating(Anchor.Center).Hidden();
        square.button.Append(cooldownText);
        return square;
    }

    protected static bool IsCastable(Skill skill) => skill.level > 0 && skill.data is not PassiveSkill;

    /// <summary>Shows one of the player's skills, to be clicked or dragged onto the bar.</summary>
    protected void ShowOwnSkill(Player player, int index)
    {
        var skill = player.skills[index];
        ShowSquare(skill);
        dragAndDropable.Index = index;
        dragAndDropable.dragable = IsCastable(skill);
        button.Interactable = IsCastable(skill) && player.CastCheckSelf(skill);
        // The index is fixed at this call, so the slot must be shown again when the skills list
        // changes order.
        button.Clicked.SetListener((player, index), static s => s.player.TryUseSkill(s.index));
    }

    protected void ShowSquare(Skill skill)
    {
        square.Show(skill);
        cooldownOverlay.Visible = skill.level > 0 && skill.IsOnCooldown();
        // An unlearned skill dims when disabled. A learned one does not while it cools down or if
        // it is passive, so dimming tells of another obstacle, such as too little mana.
        button.DimsWhenDisabled = skill.level == 0 || !(skill.IsOnCooldown() || skill.data is PassiveSkill);
        // Rounded up, so 0.2 seconds left reads 1 and the visible countdown does not show 0.
        cooldownText.Set((int)MathF.Ceiling(skill.CooldownRemaining()));
    }
}
