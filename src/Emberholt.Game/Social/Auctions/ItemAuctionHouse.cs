namespace Emberholt.Game.Social;

/// <summary>One listing of the auction house, as a client receives it.</summary>
public record struct ItemAuctionHouse
{
    public uint id;
    public ItemSlot itemSlot;
    public uint price;
    public string owner;
    public uint secondEnd;
}
