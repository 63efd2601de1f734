namespace Emberholt.Game.Players;

// The pet and the mount that a player has called up.
public partial class Player
{
    public int inventoryPetSize = 60;

    /// <summary>While it lasts, the pet loots.</summary>
    public BuffSkill? petLooterBuff;

    [Replicated(Bit = 34)]
    public partial Pet? activePet { get; set; }

    [Replicated(Bit = 35)]
    public partial Mount? activeMount { get; set; }

    public bool IsMounted() => activeMount is { health: > 0 };
}
