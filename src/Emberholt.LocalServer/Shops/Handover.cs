namespace Emberholt.LocalServer.Shops;

/// <summary>Puts what was bought or won where it can be used: a pet in the pet bag, anything else in the bag.</summary>
internal static class Handover
{
    /// <summary>Tells the player when there is no room.</summary>
    public static bool CheckRoom(Player player, ItemSlot stack)
    {
        var isPet = stack.item.data is PetItem;
        if (isPet ? player.InventoryPetCanAdd(stack.item, stack.amount) : player.InventoryCanAdd(stack.item, stack.amount))
        {
            return true;
        }

        player.Refuse(isPet ? "Your pet bag is full" : "Your bag is full");
        return false;
    }

    public static bool TryGive(Player player, ItemSlot stack) =>
        CheckRoom(player, stack) && (stack.item.data is PetItem
            ? player.InventoryPetAdd(stack.item, stack.amount)
            : player.InventoryAdd(stack.item, stack.amount));
}
