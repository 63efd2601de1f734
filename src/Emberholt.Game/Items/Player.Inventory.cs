namespace Emberholt.Game.Players;

// The bag, the trash slot and the cooldowns of used items.
public partial class Player
{
    /// <summary>From the stable hash of a cooldown category to the network time at which it ends.</summary>
    [ReplicatedCollection(5)]
    public readonly SyncDictionaryIntDouble itemCooldowns = [];

    public int inventorySize = 30;

    /// <summary>The bag of a new character.</summary>
    public ScriptableItemAndAmount[] defaultItems = [];

    /// <summary>Held during a drop, they keep unlike items from being swapped.</summary>
    public Key[] inventorySplitKeys = [Key.LeftShift, Key.RightShift];

    [Replicated(Bit = 24)]
    public partial ItemSlot trash { get; set; }
}
