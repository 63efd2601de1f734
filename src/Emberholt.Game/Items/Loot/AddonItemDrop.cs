namespace Emberholt.Game.Items;

/// <summary>Makes ground drops, on the server. Without the template it makes none.</summary>
public static class AddonItemDrop
{
    public static Template? ItemPrefab => ContentLibrary.Current.FindTemplate("Item");

    /// <summary>Spawns one drop, which flies from <paramref name="from"/> to <paramref name="landing"/>.</summary>
    /// <param name="reservedFor">A player's network id, or 0.</param>
    public static ItemDrop? Throw(ItemSlot stack, Vector2 from, Vector2 landing, uint reservedFor = 0)
    {
        if (ItemPrefab?.Build() is not { } root)
        {
            return null;
        }

        root.Name = stack.item.name;
        root.Position = from;
        var drop = root.Require<ItemDrop>();
        drop.mode = stack.item.mode;
        drop.rarety = stack.item.rarety;
        drop.linked = stack.item.linked;
        drop.dye = stack.item.dye;
        drop.TakeNewId();
        drop.amount = stack.amount;
        drop.endingPoint = landing;
        drop.playerAttribution = reservedFor;
        NetServer.Spawn(root);
        return drop;
    }

    /// <summary>Throws an amount one unit in a random direction, in several drops when one cannot count that far.</summary>
    public static void Scatter(Item item, long amount, Vector2 from, uint reservedFor)
    {
        do
        {
            var part = (int)Math.Min(amount, int.MaxValue);
            Throw(new ItemSlot(item, part), from, from + Dice.Direction(), reservedFor);
            amount -= part;
        }
        while (amount > 0);
    }

    /// <summary>
    /// Scatters a dead entity's items, then its gold, for its killer. The entity keeps its record of them.
    /// </summary>
    public static void ScatterLootOf(Entity source)
    {
        if (ItemPrefab is null)
        {
            return;
        }

        if (source.gold > 0 && ScriptableItem.dict.TryGetValue(ItemNames.Gold.GetStableHashCode(), out var money))
        {
            source.inventory.Add(new ItemSlot(new Item(money)));
        }

        foreach (var slot in source.inventory)
        {
            if (slot.amount > 0 && slot.item.data is { image: not null } and not (PetItem or MountItem))
            {
                var amount = slot.item.name == ItemNames.Gold ? source.gold : 1;
                Scatter(slot.item, amount, source.Position, source.killerNetID);
            }
        }
    }
}
