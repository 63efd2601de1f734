namespace Emberholt.Game.Items;

/// <summary>The stacking rules that every bag-like list of slots follows.</summary>
public static class ItemStacks
{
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
