using System.Text;

namespace Emberholt.Game.Items;

/// <summary>A stack of one item. It is a value: a changed copy takes effect when written back to its list.</summary>
public partial struct ItemSlot(Item item, int amount = 1) : IEquatable<ItemSlot>
{
    public Item item = item;

    /// <summary>0 is an empty slot, whatever <see cref="item"/> still holds.</summary>
    public int amount = amount;

    /// <summary>A stack to show and describe, of an item that nobody owns yet.</summary>
    public static ItemSlot SampleOf(ScriptableItem asset, int amount = 1, int rarety = 0)
    {
        // Constructing a real item would roll a companion's values.
        var sample = new Item { hash = asset.name.GetStableHashCode(), rarety = (byte)rarety };
        if (asset is SummonableItem companion)
        {
            sample.summonedLevel = 1;
            sample.summonedHealth = companion.summonPrefab?.Read<Summonable>()?.healthMax ?? 0;
        }

        return new ItemSlot(sample, amount);
    }

    /// <summary>Whether the slot is not empty and the other item stacks with what it holds.</summary>
    public readonly bool Holds(Item other) => amount > 0 && item.Equals(other);

    /// <returns>How many were really removed.</returns>
    public int DecreaseAmount(int reduceBy)
    {
        var removed = Math.Clamp(reduceBy, 0, Math.Max(0, amount));
        amount -= removed;
        return removed;
    }

    /// <returns>How many found room.</returns>
    public int IncreaseAmount(int increaseBy)
    {
        var added = Math.Clamp(increaseBy, 0, Math.Max(0, item.maxStack - amount));
        amount += added;
        return added;
    }

    public readonly Rgba getRaretyColor() => item.getRaretyColor();

    public readonly string ToolTip()
    {
        if (amount == 0)
        {
            return "";
        }

        var color = getRaretyColor();
        var digits = color == Rgba.White ? "ffffff" : $"{color.R:X2}{color.G:X2}{color.B:X2}";
        return $"<color=#{digits}ff>{new StringBuilder(item.ToolTip()).Fill("{AMOUNT}", amount)}</color>";
    }

    /// <summary>Compares every field, so that a list takes and replicates a change of only the dye or binding.</summary>
    public readonly bool Equals(ItemSlot other) => amount == other.amount && item.IsIdenticalTo(other.item);

    public override readonly bool Equals(object? obj) => obj is ItemSlot other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(item, amount);
}
