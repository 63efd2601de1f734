using System.Text;

namespace Emberholt.Game.Players;

// The pet bag: one item for each pet that the player owns.
public partial class Player
{
    public const int MaxPetNameLength = 16;

    public int inventoryPetSize = 60;

    public int InventoryPetCount(Item item) => inventoryPet.AmountOf(item);

    /// <summary>The number of occupied slots.</summary>
    public int InventorTotalPet() => inventoryPet.CountOccupied();

    public bool InventoryPetCanAdd(Item item, int amount) => inventoryPet.HasRoomFor(item, amount);

    /// <summary>Fills empty slots and never tops up a stack. Without room for all of it, changes nothing.</summary>
    public bool InventoryPetAdd(Item item, int amount)
    {
        var room = (long)(inventoryPet.Count - InventorTotalPet()) * item.maxStack;
        if (!InventoryPetCanAdd(item, amount))
        {
            return false;
        }

        if (amount > room)
        {
            Log.Error($"inventory add failed: {item.name} {amount - room}");
            return false;
        }

        for (var i = 0; amount > 0; i++)
        {
            if (inventoryPet[i].amount == 0)
            {
                inventoryPet[i] = new ItemSlot(item, Math.Min(amount, item.maxStack));
                amount -= inventoryPet[i].amount;
            }
        }

        return true;
    }

    public bool AlreadyHasPetName(string name) =>
        inventoryPet.Any(slot => slot.amount > 0 && slot.item.summonedName == name);

    /// <summary>Why no pet of this player may take the name, as a toast; none when one may.</summary>
    public string? ObjectionToPetName(string name) => name switch
    {
        { Length: < 1 or > MaxPetNameLength } => "invalid name",
        _ when AlreadyHasPetName(name) => RichText.Literal(name) + " is already taken",
        _ => null,
    };

    /// <summary>Closes the gaps, and keeps the order.</summary>
    public void SortInventoryPetBasic()
    {
        for (int i = 0, next = 0; i < inventoryPet.Count; i++)
        {
            if (inventoryPet[i].amount > 0)
            {
                SwapItemInventoryPet(i, next++);
            }
        }
    }

    [Command]
    public partial void CmdUseInventoryPetItem(int index);

    [Command]
    public partial void CmdRemoveFromInventoryPet(int index);

    [Command]
    public partial void CmdSortInventoryPet();

    [Command]
    public partial void CmdRenamePet(int index, string name);

    private void OnCmdUseInventoryPetItem(int index) => UseItemAt(inventoryPet, index);

    private void OnCmdRemoveFromInventoryPet(int index)
    {
        if (InventoryOperationsAllowed() && inventoryPet.IsOccupied(index)
            && inventoryPet[index] is { item: { destroyable: true, summoned: null } } slot)
        {
            inventoryPet[index] = slot with { amount = 0 };
        }
    }

    private void OnCmdSortInventoryPet() => SortInventoryPetBasic();

    private void OnCmdRenamePet(int index, string name)
    {
        // Drops what would not survive the wire or the store, such as half of a surrogate pair.
        var newName = Encoding.UTF8.GetString(Encoding.Default.GetBytes(name));
        if (ObjectionToPetName(newName) is { } objection)
        {
            Refuse(objection);
            return;
        }

        if (IsBagOnOffer || !inventoryPet.IsOccupied(index))
        {
            return;
        }

        var slot = inventoryPet[index];
        if (!string.IsNullOrEmpty(slot.item.summonedName) && !SpendPetRename())
        {
            Refuse("You need a Pet rename");
            return;
        }

        // A pet that is out finds its slot by its name.
        if (activePet is { } pet && pet.GetOwnerItemPetIndex() == index)
        {
            pet.Rename(newName);
        }

        slot.item.summonedName = newName;
        inventoryPet[index] = slot;
    }

    private bool SpendPetRename()
    {
        var index = GetInventoryIndexByName(ItemNames.PetRename);
        if (index != -1)
        {
            inventory.TakeOneAt(index);
        }

        return index != -1;
    }
}
