namespace Emberholt.Game.World;

/// <summary>One reward of the season's track.</summary>
public struct ScriptableItemSeasonPass
{
    /// <summary>The season level that earns it.</summary>
    public int rank;
    public ScriptableItem? item;

    /// <summary>It is in the premium row.</summary>
    public bool prenium;
}
