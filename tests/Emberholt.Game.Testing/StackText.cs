namespace Emberholt.Game.Testing;

/// <summary>Lists of slots as text: "5 Tea, -, 1 Cap*" is a stack, an empty slot and a bound stack.</summary>
public static class StackText
{
    public static ItemSlot Stack(string text)
    {
        if (text.Split(' ', 2) is not [var amount, var name])
        {
            return default;
        }

        var item = TestItems.Named(name.TrimEnd('*'));
        return new ItemSlot(item with { linked = (byte)(name.EndsWith('*') ? 1 : 0) }, int.Parse(amount));
    }

    public static void Fill(SyncListItemSlot slots, string stacks)
    {
        var texts = stacks.Split(", ");
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i] = Stack(texts.ElementAtOrDefault(i) ?? "-");
        }
    }

    /// <summary>Leaves out the empty slots at the end.</summary>
    public static string Describe(IEnumerable<ItemSlot> slots) => string.Join(
        ", ",
        slots.Select(s => s.amount == 0 ? "-" : $"{s.amount} {s.item.name}{(s.item.linked == 0 ? "" : "*")}"))
        .TrimEnd('-', ',', ' ');
}
