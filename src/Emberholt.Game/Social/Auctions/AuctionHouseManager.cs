namespace Emberholt.Game.Social;

/// <summary>The auction house's settings, for the game server's rules. It lies beside the auctioneer's NPC.</summary>
public sealed class AuctionHouseManager : Component
{
    /// <summary>The lowest asking price, in the smallest money unit.</summary>
    public const uint MinPrice = 10;
    public const uint MaxPrice = 500_000_000;

    /// <summary>The factor from the asking price to the price with tax.</summary>
    public float TaxPct = 1.1f;

    /// <summary>How long a listing lasts.</summary>
    public uint secondToEnd;
    public int maxByPlayer = 15;

    /// <summary>How many listings travel in one call.</summary>
    public int maxItemPacket = 1;

    public static bool CanList(ItemSlot stack) =>
        stack is { amount: > 0, item: { linked: 0, tradable: true, sellable: true, summoned: null } };
}
