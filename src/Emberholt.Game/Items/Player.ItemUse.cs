namespace Emberholt.Game.Players;

// Using an item from the bag, and the cooldowns that it starts.
public partial class Player
{
    /// <summary>From the stable hash of a cooldown category to the network time at which it ends.</summary>
    [ReplicatedCollection(5)]
    public readonly SyncDictionaryIntDouble itemCooldowns = [];

    /// <summary>Seconds left.</summary>
    public float GetItemCooldown(string cooldownCategory) =>
        itemCooldowns.TryGetValue(cooldownCategory.GetStableHashCode(), out var end) ? Utils.SecondsUntil(end) : 0;

    public void SetItemCooldown(string cooldownCategory, float cooldown) =>
        itemCooldowns[cooldownCategory.GetStableHashCode()] = NetTime.Now + cooldown;

    /// <summary>For windows: asks to use a bag slot, unless the item's own check already refuses here.</summary>
    public void TryUseInventoryItem(int index)
    {
        if (UsableAt(inventory, index)?.CanUse(this, index) == true)
        {
            CmdUseInventoryItem(index);
        }
    }

    [Command]
    public partial void CmdUseInventoryItem(int index);

    [ObserversCall]
    public partial void RpcUsedItem(Item item);

    private static UsableItem? UsableAt(SyncListItemSlot slots, int index) =>
        slots.IsOccupied(index) ? slots[index].item.data as UsableItem : null;

    private void OnCmdUseInventoryItem(int index) => UseItemAt(inventory, index);

    private void UseItemAt(SyncListItemSlot slots, int index)
    {
        if (!InventoryOperationsAllowed() || UsableAt(slots, index) is not { } usable || !usable.CanUse(this, index))
        {
            return;
        }

        var item = slots[index].item;
        usable.Use(this, index);
        RpcUsedItem(item);
    }

    private void OnRpcUsedItem(Item item) => (item.data as UsableItem)?.OnUsed(this);
}
