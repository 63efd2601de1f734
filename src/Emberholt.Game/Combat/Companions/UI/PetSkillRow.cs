namespace Emberholt.Game.Combat;

/// <summary>One of a pet's skills in the pet window: its square and its description.</summary>
public sealed class PetSkillRow : Component
{
    private const string NoDescription = "No description";

    public required UISkillbarSlot slot;
    public required Label description;

    private ScriptableSkill? described;

    public static implicit operator SceneObject(PetSkillRow row) => row.Object;

    /// <param name="notices">
    /// Lie at the row's end, level with the skill's name, which heads the description: beside a line of the text itself
    /// they would read as a part of it.
    /// </param>
    public static PetSkillRow Build(params ReadOnlySpan<SceneObject> notices)
    {
        foreach (var notice in notices)
        {
            notice.Require<Widget>().Anchor = new Anchor(Align.Auto, Align.Start);
        }

        var slot = UISkillbarSlot.Build();
        slot.dragAndDropable.dropable = false;
        var row = Ui.Row([slot.Object, Ui.Paragraph(NoDescription).Grows().Out(out var description), .. notices]);
        return row.Tall(66).As(new PetSkillRow { slot = slot, description = description });
    }

    /// <summary>With its level and cooldown while the player has it on loan.</summary>
    public void Show(ScriptableSkill? skill, Player player)
    {
        if (skill != described)
        {
            described = skill;
            description.Text = skill?.ToolTip(0) ?? NoDescription;
        }

        var index = skill is null ? Entity.NoSkill : player.GetSkillIndexByName(skill.name);
        if (index != Entity.NoSkill && player.skills[index].level > 0)
        {
            slot.Show(player.skills[index], canCast: true);
            slot.dragAndDropable.dragable = false;
        }
        else
        {
            slot.Show(default(ItemSlot));
            slot.image.Sprite = skill?.image;
        }
    }
}
