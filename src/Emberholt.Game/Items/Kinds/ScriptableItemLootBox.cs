namespace Emberholt.Game.Items;

/// <summary>One of the things that a loot box may hold.</summary>
public struct ScriptableItemLootBox
{
    public float chance;
    public ScriptableItem? item;
}
