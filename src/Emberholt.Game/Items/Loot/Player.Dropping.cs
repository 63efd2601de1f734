/*
 * Turns a bag or equipment slot into a drop on the ground. Letting go of a dragged slot outside
 * the interface sends a command with its index, and the command's handler checks that slot itself
 * before anything is thrown. Both handlers share one test and one throwing step, and differ in
 * which items they hold back and whether the drop is reserved.
 */
namespace Emberholt.Game.Players;

// Throwing items on the ground.
public partial class Player
{
    public bool PointIsNotEmpty(Vector2 position, float radius) => DropsAround(position, radius).Count > 0;

    [Command]
    public partial void CmdDropItemFromInventory(int index);

    [Command]
    public partial void CmdDropItemFromEquipment(int index);

    /// <summary>For administrators: removes every ground drop.</summary>
    [Command]
    public partial void CmdMsgDeleteItems();

    private void OnDragAndClear_InventorySlot(int slotIndex)
    {
        if (!Utils.IsCursorOverUserInterface())
        {
            CmdDropItemFromInventory(slotIndex);
        }
    }

    private void OnDragAndClear_EquipmentSlot(int slotIndex)
    {
        if (!Utils.IsCursorOverUserInterface())
        {
            CmdDropItemFromEquipment(slotIndex);
        }
    }

    private void OnCmdDropItemFromInventory(int index)
    {
        // A mount that is out would stay with the player while someone else picked up its item.
        if (DroppableAt(inventory, index) is not { destroyable: true, summoned: null } item)
        {
            return;
        }

        // An untradable or linked item is reserved for its dropper, and onlyToOwner keeps
        // DecreaseTime from ending that reservation.
        var isPersonal = !item.tradable || item.linked != 0;
        ThrowSlot(inventory, index, isPersonal ? NetId : 0)?.onlyToOwner = isPersonal;
    }

    private void OnCmdDropItemFromEquipment(int index)
    {
        // Skin, hair and beard lie in equipment slots too, but are no things to put down.
        if (DroppableAt(equipment, index) is { data: not MountItem } item
            && (item.data as EquipmentItem)?.category
                is not (EquipmentCategory.Body or EquipmentCategory.Hair or EquipmentCategory.Beard))
        {
            ThrowSlot(equipment, index, reservedFor: 0);
        }
    }

    private void OnCmdMsgDeleteItems()
    {
        if (m_AdminLevel == 0)
        {
            return;
        }

        foreach (var drop in Scene.Current.FindAll<ItemDrop>())
        {
            // A drop with an empty id is passed over; those made by AddonItemDrop.Throw have one.
            if (drop is { Object.Tag: ItemDrop.Tag, uniqueId.Length: > 0 })
            {
                NetServer.Destroy(drop.Object);
            }
        }

        chat.TargetMsgInfo("All items have been deleted from the database!");
    }

    /// <summary>
    /// Gives null unless the player is idle or moving and the slot is occupied. An image is
    /// required because ItemDrop starts neither its sprite nor its decay without one.
    /// </summary>
    private Item? DroppableAt(SyncListItemSlot slots, int index) =>
        state is EntityState.Idle or EntityState.Moving
        && slots.IsOccupied(index)
        && slots[index].item is { data: { image: not null } and not PetItem } item
            ? item
            : null;

    private ItemDrop? ThrowSlot(SyncListItemSlot slots, int index, uint reservedFor)
    {
        // With another drop already in pickup range the direction is random, so that drops thrown
        // from one spot don't pile up.
        var direction = PointIsNotEmpty(Position, pickupRange) ? Dice.Direction() : lookDirection;
        var drop = AddonItemDrop.Throw(slots[index], Position, Position + direction, reservedFor);
        // The slot is emptied only once the drop exists, so a failed throw loses nothing. It stays
        // in the list with amount 0, which leaves the other indexes unchanged.
        if (drop is not null)
        {
            slots[index] = slots[index] with { amount = 0 };
        }

        return drop;
    }
}
