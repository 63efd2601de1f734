namespace Emberholt.Game.Social;

/// <summary>One listing of the auction house, as a client receives it.</summary>
public record struct ItemAuctionHouse
{
    public uint id;
    public ItemSlot itemSlot;
    public uint price;
    public string owner;

    /// <summary>The network time at which the listing ends.</summary>
    public uint secondEnd;

    /// <summary>None for an empty entry, or for an item that this client does not know.</summary>
    public readonly ScriptableItem? Asset =>
        itemSlot.amount > 0 ? ScriptableItem.dict.GetValueOrDefault(itemSlot.item.hash) : null;
}
