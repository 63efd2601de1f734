namespace Emberholt.Game.Items;

/// <summary>One row of a drop table.</summary>
public sealed class ItemDropChance
{
    public ScriptableItem? item;

    /// <summary>From 0 to 1.</summary>
    public float probability;
}
