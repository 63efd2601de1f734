namespace Emberholt.Game.World;

/// <summary>One quest of a player: which quest it is and how far the player has come.</summary>
public partial record struct Quest
{
    /// <summary>The stable hash of the quest asset's name.</summary>
    public int hash;
    public int progress;
    public bool completed;
}
