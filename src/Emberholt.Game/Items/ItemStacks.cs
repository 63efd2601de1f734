namespace Emberholt.Game.Items;

/// <summary>The stacking rules that every bag-like list of slots follows.</summary>
public static class ItemStacks
{
    public static bool HasIndex(this SyncListItemSlot slots, int index) => index >= 0 && index < slots.Count;

    /// <summary>Whether there is such a slot and it is not empty.</summary>
    public static bool IsOccupied(this SyncListItemSlot slots, int index) =>
        slots.HasIndex(index) && slots[index].amount > 0;

    public static int CountOccupied(this SyncListItemSlot slots)
    {
        var count = 0;
        foreach (var slot in slots)
        {
            if (slot.amount > 0)
            {
                count++;
            }
        }

        return count;
    }

    public static void TakeOneAt(this SyncListItemSlot slots, int index)
    {
        var slot = slots[index];
        slot.DecreaseAmount(1);
        slots[index] = slot;
    }

    /// <summary>Exchanges two slots, whatever they hold. A bad index changes nothing.</summary>
    public static void Swap(this SyncListItemSlot slots, int from, int to)
    {
        if (from != to && slots.HasIndex(from) && slots.HasIndex(to))
        {
            (slots[from], slots[to]) = (slots[to], slots[from]);
        }
    }

    /// <summary>Moves as much of one stack as fits onto an equal one, which may lie in the same list.</summary>
    /// <returns>Whether any unit moved.</returns>
    public static bool Merge(this SyncListItemSlot sources, int from, SyncListItemSlot targets, int to)
    {
        if ((sources == targets && from == to) || !sources.IsOccupied(from) || !targets.IsOccupied(to))
        {
            return false;
        }

        var (source, target) = (sources[from], targets[to]);
        if (!target.Holds(source.item))
        {
            return false;
        }

        var moved = source.DecreaseAmount(target.IncreaseAmount(source.amount));
        sources[from] = source;
        targets[to] = target;
        return moved > 0;
    }

    /// <summary>Stores a whole stack in another list. Without room for all of it, changes nothing.</summary>
    public static void MoveStack(this SyncListItemSlot sources, int index, SyncListItemSlot targets)
    {
        if (sources.IsOccupied(index) && targets.Store(sources[index].item, sources[index].amount))
        {
            sources[index] = default;
        }
    }

    /// <summary>The first slot that holds an item of that name, or -1.</summary>
    public static int IndexOfName(this SyncListItemSlot slots, string itemName)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].amount > 0 && slots[i].item.name == itemName)
            {
                return i;
            }
        }

        return -1;
    }

    public static int AmountOf(this SyncListItemSlot slots, Item item)
    {
        var amount = 0;
        foreach (var slot in slots)
        {
            if (slot.Holds(item))
            {
                amount += slot.amount;
            }
        }

        return amount;
    }

    public static bool HasRoomFor(this SyncListItemSlot slots, Item item, int amount)
    {
        var rest = amount;
        foreach (var slot in slots)
        {
            if (slot.amount == 0 || slot.Holds(item))
            {
                rest -= Math.Max(0, item.maxStack - slot.amount);
            }

            if (rest <= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Tops up equal stacks, then fills empty slots. Without room for all of it, changes nothing.</summary>
    public static bool Store(this SyncListItemSlot slots, Item item, int amount)
    {
        if (!slots.HasRoomFor(item, amount))
        {
            return false;
        }

        var rest = amount;
        for (var i = 0; i < slots.Count && rest > 0; i++)
        {
            var slot = slots[i];
            if (slot.Holds(item))
            {
                rest -= slot.IncreaseAmount(rest);
                slots[i] = slot;
            }
        }

        for (var i = 0; i < slots.Count && rest > 0; i++)
        {
            if (slots[i].amount == 0)
            {
                var added = Math.Min(rest, item.maxStack);
                slots[i] = new ItemSlot(item, added);
                rest -= added;
            }
        }

        if (rest > 0)
        {
            Log.Error($"inventory add failed: {item.name} {rest}");
        }

        return rest <= 0;
    }

    /// <summary>Takes from the lowest slots first. When it falls short, what it found is gone: count first.</summary>
    public static bool Take(this SyncListItemSlot slots, Item item, int amount)
    {
        var rest = amount;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!slot.Holds(item))
            {
                continue;
            }

            rest -= slot.DecreaseAmount(rest);
            slots[i] = slot;
            if (rest == 0)
            {
                return true;
            }
        }

        return false;
    }
}
