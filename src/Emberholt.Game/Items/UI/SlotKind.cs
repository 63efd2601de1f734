namespace Emberholt.Game.Items;

/// <summary>
/// The tags of the slots that take part in drag and drop. The player's drop handlers are named after them.
/// </summary>
public static class SlotKind
{
    public const string Inventory = "InventorySlot";
    public const string Equipment = "EquipmentSlot";
    public const string Trash = "TrashSlot";
    public const string Skillbar = "SkillbarSlot";
    public const string Skills = "SkillsSlot";
    public const string Trading = "TradingSlot";
    public const string NpcSell = "NpcSellSlot";
    public const string CraftingIngredient = "CraftingIngredientSlot";
    public const string NpcRevive = "NpcReviveSlot";
}
