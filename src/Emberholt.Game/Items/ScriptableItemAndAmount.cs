namespace Emberholt.Game.Items;

/// <summary>A row of content that names some items: an ingredient, or what a new character starts with.</summary>
public struct ScriptableItemAndAmount
{
    /// <summary>None in an empty row.</summary>
    public ScriptableItem? item;
    public int rarety;
    public int amount;

    /// <summary>A stack of new items. A row that names an item and no amount means one.</summary>
    public readonly ItemSlot ToSlot() =>
        item is null ? default : new ItemSlot(new Item(item) { rarety = (byte)rarety }, Math.Max(1, amount));
}
