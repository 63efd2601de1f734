namespace Emberholt.Game.Players;

// The pet and the mount that a player has called up.
public partial class Player
{
    /// <summary>While it lasts, the pet loots.</summary>
    public BuffSkill? petLooterBuff;

    [Replicated(Bit = 34)]
    public partial Pet? activePet { get; set; }

    [Replicated(Bit = 35)]
    public partial Mount? activeMount { get; set; }

    /// <summary>The spot just behind the player, where its pet stands.</summary>
    public Vector2 petDestination => Position - lookDirection * (collider.Bounds.Width / 2);

    public bool IsMounted() => activeMount is { health: > 0 };

    public bool IsPetLooter() => HasBuff(petLooterBuff);

    public bool CanUnsummonPet() =>
        state is EntityState.Idle or EntityState.Moving && activePet?.state is EntityState.Idle or EntityState.Moving;

    public void PetUnsummon()
    {
        if (NetSide.RequireServer() && CanUnsummonPet())
        {
            NetServer.Destroy(activePet!.Object);
        }
    }

    [Command]
    public partial void CmdPetUnsummon();

    private void OnCmdPetUnsummon() => PetUnsummon();
}
