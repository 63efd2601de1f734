namespace Emberholt.Game.Combat;

/// <summary>A learned skill's square at the top of the skill window, where casting it takes no scrolling.</summary>
public sealed class UISkillShortcut : SkillSquare
{
    public static Template Prefab { get; } = Ui.Prefab(Build);

    public static UISkillShortcut Build()
    {
        var square = BuildSquare(SlotKind.Skills, out var cooldownText);
        square.dragAndDropable.dropable = false;
        return square.button.As(new UISkillShortcut { square = square, cooldownText = cooldownText });
    }

    /// <summary>The skills that the game casts for the player get no shortcut.</summary>
    public void Show(Player player, int index)
    {
        var skill = player.skills[index];
        button.Visible = IsCastable(skill) && skill.name is not (SkillNames.OpenChest or SkillNames.GetFlag);
        ShowOwnSkill(player, index);
    }
}
