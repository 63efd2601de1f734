namespace Emberholt.Game.Items;

/// <summary>The ways of drawing from a drop table.</summary>
public static class DropTables
{
    public static bool Hits(this ItemDropChance row) => Dice.Unit() <= row.probability;

    /// <summary>Any row, whatever its probability; none from an empty table.</summary>
    public static ItemDropChance? PickOne(this ItemDropChance[] table) =>
        table.Length == 0 ? null : table[Dice.Below(0, table.Length)];

    /// <summary>Tries every row, and appends a slot of one item for each that hits.</summary>
    public static void RollInto(this ItemDropChance[] table, SyncListItemSlot loot)
    {
        foreach (var row in table)
        {
            if (row.Hits() && row.item is not null)
            {
                loot.Add(new ItemSlot(new Item(row.item)));
            }
        }
    }
}
