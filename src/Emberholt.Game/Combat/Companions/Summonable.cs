namespace Emberholt.Game.Combat;

/// <summary>An entity that a player calls up from an item. What lasts of it is kept in that item's slot.</summary>
public abstract partial class Summonable : Entity
{
    private bool deathIsPaid;

    /// <summary>None once the owner has left, and on a client that does not see the owner.</summary>
    [Replicated(Bit = 11)]
    public partial Player? owner { get; set; }

    /// <summary>The slot of the owner's bag that called it up, or -1.</summary>
    public int GetOwnerItemIndex() => IndexIn(owner?.inventory, slot => slot.item.summoned == Object);

    /// <summary>The slot of the owner's pet bag that called it up and bears its name, or -1.</summary>
    public int GetOwnerItemPetIndex() =>
        IndexIn(owner?.inventoryPet, slot => slot.item.summoned == Object && slot.item.summonedName == name);

    /// <summary>Writes its state back into its slot, if it still has one.</summary>
    public void SyncToOwnerItem()
    {
        if (!NetSide.RequireServer() || owner is not { } player)
        {
            return;
        }

        var (slots, index) = this is Pet
            ? (player.inventoryPet, GetOwnerItemPetIndex())
            : (player.inventory, GetOwnerItemIndex());
        if (index != -1)
        {
            slots[index] = SyncStateToItemSlot(slots[index]);
        }
    }

    protected virtual ItemSlot SyncStateToItemSlot(ItemSlot slot)
    {
        slot.item.summonedHealth = health;
        slot.item.summonedLevel = level;

        // A dead companion is written back again when its body goes.
        if (((SummonableItem)slot.item.data).removeItemIfDied && health == 0 && !deathIsPaid)
        {
            slot.DecreaseAmount(1);
            deathIsPaid = true;
        }

        return slot;
    }

    private static int IndexIn(SyncListItemSlot? slots, Predicate<ItemSlot> isMine)
    {
        for (var i = 0; i < slots?.Count; i++)
        {
            if (slots[i].amount > 0 && isMine(slots[i]))
            {
                return i;
            }
        }

        return -1;
    }
}
