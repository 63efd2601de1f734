namespace Emberholt.Game.Items;

/// <summary>Opens to one of several items.</summary>
public class LootBoxItem : ServerDecidedItem
{
    public ScriptableItemLootBox[] items = [];
}
