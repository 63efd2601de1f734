namespace Emberholt.LocalServer.Shops;

/// <summary>Opens loot boxes. A companion or costume that the player already has is paid out in coins.</summary>
internal static class LootBoxes
{
    private const int Kept = -1;
    private const int DuplicateDivisor = 4;

    /// <returns>Whether the box is spent.</returns>
    public static bool Open(Player player, LootBoxItem box)
    {
        // Room for anything is needed first, or a full bag would be a way to roll again.
        var rows = Array.FindAll(box.items, row => row is { item: not null, chance: > 0 });
        if (rows.Length == 0 || !rows.All(row => Handover.CheckRoom(player, new ItemSlot(new Item(row.item!)))))
        {
            return false;
        }

        var prize = new Item(Roll(rows));
        var coins = IsDuplicate(player, prize) ? (int)(prize.itemMallPrice / DuplicateDivisor) : Kept;
        if (coins != Kept)
        {
            player.coins += coins;
        }
        else if (!Handover.TryGive(player, new ItemSlot(prize)))
        {
            return false;
        }

        player.TargetLootBoxOpen(new Item(box), prize, coins);
        return true;
    }

    /// <summary>The chances are weights.</summary>
    private static ScriptableItem Roll(ScriptableItemLootBox[] rows)
    {
        var roll = Dice.Between(0, rows.Sum(row => row.chance));
        return rows.FirstOrDefault(row => (roll -= row.chance) < 0, rows[^1]).item!;
    }

    private static bool IsDuplicate(Player player, Item prize) =>
        prize is { data: SummonableItem or EquipmentItem, itemMallPrice: > 0 }
        && player.inventory.Concat(player.equipment).Concat(player.inventoryPet).Concat(player.inventoryBank)
            .Any(slot => slot.amount > 0 && slot.item.hash == prize.hash);
}
