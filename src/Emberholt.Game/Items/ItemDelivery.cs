namespace Emberholt.Game.Items;

/// <summary>An item and an amount of money that wait for a player to collect them.</summary>
public record struct ItemDelivery
{
    public ItemSlot itemSlot;
    public int gold;
}
