namespace Emberholt.Game.Items;

/// <summary>
/// Sorts the front of a list of slots. It works on a copy, so that a slot is replicated once however often it moves.
/// </summary>
public sealed class SlotSorter
{
    private readonly SyncListItemSlot list;
    private readonly SyncListItemSlot slots;
    private readonly Predicate<ItemSlot> mayPour;

    /// <summary>Begins with the basic sort: no gaps, neighbours of one kind in order, equal neighbours merged.</summary>
    /// <param name="list">What is sorted.</param>
    /// <param name="size">How many of its slots take part.</param>
    /// <param name="mayPour">Whether a stack may top up the one before it.</param>
    public SlotSorter(SyncListItemSlot list, int size, Predicate<ItemSlot> mayPour)
    {
        this.list = list;
        this.mayPour = mayPour;
        slots = [.. list.Take(size)];
        Tidy();
    }

    /// <summary>Moves every item of a kind forwards, as far as <paramref name="start"/>.</summary>
    /// <returns>The index after the last of them.</returns>
    public int Gather<TKind>(int start = 0)
        where TKind : ScriptableItem
    {
        for (var i = start + 1; i < slots.Count; i++)
        {
            if (IsOfKind(i) && !IsOfKind(i - 1))
            {
                slots.Swap(i, i - 1);
                Tidy();
                i = start;
            }
        }

        var end = start;
        while (IsOfKind(end))
        {
            end++;
        }

        return end;

        bool IsOfKind(int index) => slots.IsOccupied(index) && slots[index].item.data is TKind;
    }

    /// <summary>Writes the result into the list.</summary>
    public void Apply()
    {
        for (var i = 0; i < slots.Count; i++)
        {
            list[i] = slots[i];
        }
    }

    private void Tidy()
    {
        do
        {
            CloseGaps();
        }
        while (OrderOrMergeOnePair());
    }

    private void CloseGaps()
    {
        var firstFree = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].amount > 0)
            {
                slots.Swap(i, firstFree++);
            }
        }
    }

    private bool OrderOrMergeOnePair()
    {
        for (var i = 1; slots.IsOccupied(i); i++)
        {
            var (before, item) = (slots[i - 1].item, slots[i].item);
            if (item.hash > before.hash && item.data.GetType() == before.data.GetType())
            {
                slots.Swap(i, i - 1);
                return true;
            }

            if (item.hash == before.hash && mayPour(slots[i]) && slots.Merge(i, slots, i - 1))
            {
                return true;
            }
        }

        return false;
    }
}
