/*
 * Moves a drop from the ground to a player, either by the player's own hand or through a pet; both
 * ways share the same check and the same transfer.
 */
namespace Emberholt.LocalServer.Loot;

/// <summary>Gives drops to players.</summary>
public sealed class LootRules : ILootRules
{
    /// <summary>How far the server's copy of a running player may trail the client's.</summary>
    private const float LagAllowance = 1;

    public void PickUp(Player player, ItemDrop drop)
    {
        // TryGive changes the player and the world, so it stands last, where it runs only once the
        // other checks pass. The refusal is therefore shown only when the transfer itself fails.
        if (MayTake(player, drop)
            && player.state is EntityState.Idle or EntityState.Moving
            && player.DistanceTo(drop) <= Player.PickupReach + LagAllowance
            && !TryGive(player, drop))
        {
            player.Refuse("Your bag is full");
        }
    }

    // A pet tries again and again, so a full bag is not worth a toast.
    public void Fetch(Player owner, ItemDrop drop)
    {
        // No distance is checked here, and any state but trading will do.
        if (MayTake(owner, drop) && owner.state != EntityState.Trading)
        {
            TryGive(owner, drop);
        }
    }

    private static bool MayTake(Player player, ItemDrop drop) =>
        drop.Identity.IsSpawned && drop.data is not null && drop.IsFreeFor(player);

    private static bool TryGive(Player player, ItemDrop drop)
    {
        if (drop.IsGold)
        {
            // Gold goes to the purse and takes no bag space, but the whole amount must fit or none
            // is taken.
            if (!player.CanReceiveGold(drop.amount))
            {
                return false;
            }

            player.gold += drop.amount;
            player.TargetCoinsSound();
        }
        else
        {
            var item = new Item(drop.data!) { rarety = drop.rarety, mode = drop.mode, linked = drop.linked, dye = drop.dye };
            if (!player.InventoryAdd(item, drop.amount))
            {
                return false;
            }

            player.TargetLootSound();
            player.Inform($"Picked up {drop.Caption}");
        }

        // The drop goes only after the player has received it; a failed transfer returns earlier
        // and leaves it lying there.
        NetServer.Destroy(drop.Object);
        return true;
    }
}
