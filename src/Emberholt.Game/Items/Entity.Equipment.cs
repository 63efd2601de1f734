namespace Emberholt.Game.Core;

// Queries of the worn items. An index is -1 when there is no such slot.
public abstract partial class Entity
{
    public int GetEquipmentIndexByName(string itemName) => equipment.IndexOfName(itemName);

    /// <summary>One of the slots that hold exactly one item, so never a stack of ammunition.</summary>
    public int GetRandomEquipmentIndex()
    {
        var single = Enumerable.Range(0, equipment.Count).Where(i => equipment[i].amount == 1).ToList();
        return single.Count == 0 ? -1 : single[Dice.Below(0, single.Count)];
    }

    public int GetEquippedWeaponIndex() => equipment.FindIndex(slot => slot.amount > 0 && slot.item.data is WeaponItem);

    /// <summary>Empty without a weapon.</summary>
    public string GetEquippedWeaponCategory()
    {
        var index = GetEquippedWeaponIndex();
        return index == -1 ? "" : ((WeaponItem)equipment[index].item.data).category;
    }
}
