namespace Emberholt.Game.World;

/// <summary>A season reward that the player has collected.</summary>
public record struct ItemSeasonSlot
{
    public int rank;

    /// <summary>The reward is the one of the premium row.</summary>
    public bool prenium;
}
