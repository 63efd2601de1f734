/*
 * Draws Player.skillbar into slots built in advance, and acts on their clicks and hot keys. Redraw
 * shows a slot for each entry, and RedrawEntry looks its name up as a learned skill, then a bag
 * item, then a worn item. Entries hold names, so the indexes are found anew on each redraw. Hot
 * keys are polled there too, so they work only while the bar is being redrawn.
 */
namespace Emberholt.Game.Combat;

/// <summary>The shortcuts that cast skills and use items, by pointer or hot key.</summary>
public sealed class UISkillbar : PlayerWidget
{
    /// <summary>
    /// Matches the ten digit keys that the player's bar starts with. An entry beyond this count
    /// would get neither a slot nor a working key.
    /// </summary>
    private const int PreparedSlots = 10;

    public required Widget content;

    public static UISkillbar Build()
    {
        var content = Ui.Row().Spaced(Theme.SmallGap).Hidden();
        for (var i = 0; i < PreparedSlots; i++)
        {
            var slot = UISkillbarSlot.Build();
            slot.dragAndDropable.Index = i;
            content.Append(slot.button.Hidden());
        }

        return Ui.Stack(content).As(new UISkillbar { panel = content, content = content });
    }

    public UISkillbarSlot SlotAt(int entry) => content.Object.Children[entry].Require<UISkillbarSlot>();

    /// <param name="index">Of the player's skills.</param>
    public void PointerDown(int index) => Player.localPlayer?.TryUseSkill(index);

    /// <summary>
    /// At level 1 the bar stays away until the player has a quest.
    /// </summary>
    protected override bool IsWanted(Player player) => player.level > 1 || player.quests.Count > 0;

    protected override void Redraw(Player player)
    {
        for (var i = 0; i < PreparedSlots; i++)
        {
            // A pet's leaving can shorten the bar: with 3 entries, children 0 to 2 are active and
            // 3 to 9 are not.
            content.Object.Children[i].Active = i < player.skillbar.Length;
            if (i < player.skillbar.Length)
            {
                RedrawEntry(player, i);
            }
        }
    }

    private static Sprite? WeaponImage(Player player) =>
        player.GetEquippedWeaponIndex() is >= 0 and var index ? player.equipment[index].item.image : null;

    private void RedrawEntry(Player player, int entryIndex)
    {
        // SkillbarEntry is a struct, so the ref is needed for the clearing below to reach the
        // player's array and not a copy.
        ref var entry = ref player.skillbar[entryIndex];
        var slot = SlotAt(entryIndex);
        slot.ShowHotKey(entry.hotKey);
        var keyPressed = entry.hotKey != Key.None && InputState.Current.WasPressed(entry.hotKey) && !UIUtils.AnyInputActive();

        // A skill that a pet has taken back is still in the list, at level 0.
        if (player.GetSkillIndexByName(entry.reference) is >= 0 and var skillIndex
            && player.skills[skillIndex] is { level: > 0 } skill)
        {
            var canCast = player.CastCheckSelf(skill);
            slot.Show(skill, canCast);
            slot.Pressed.SetListener((bar: this, skillIndex), static s => s.bar.PointerDown(s.skillIndex));
            // The first slot pictures the equipped weapon, or nothing without one, and the skill's
            // own image moves to the badge. Skill 0 goes without a badge.
            if (entryIndex == 0)
            {
                slot.image.Sprite = WeaponImage(player);
                slot.skillBadge.Sprite = skill.image;
                slot.skillBadge.Visible = skillIndex > 0;
            }

            if (keyPressed && canCast)
            {
                player.TryUseSkill(skillIndex);
            }
        }
        else if (player.GetInventoryIndexByName(entry.reference) is >= 0 and var bagIndex)
        {
            slot.Show(player.inventory[bagIndex]);
            slot.button.Clicked.SetListener((player, bagIndex), static s => s.player.CmdUseInventoryItem(s.bagIndex));
            if (keyPressed)
            {
                player.CmdUseInventoryItem(bagIndex);
            }
        }
        else if (player.GetEquipmentIndexByName(entry.reference) is >= 0 and var wornIndex)
        {
            slot.Show(player.equipment[wornIndex]);
        }
        else
        {
            // The name matches nothing the player has, so the entry is emptied for good: an item
            // that is used up loses its shortcut, and the next SaveSkillbar stores it that way.
            entry.reference = "";
            slot.Show(default(ItemSlot));
        }
    }
}
