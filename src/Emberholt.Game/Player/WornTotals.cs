namespace Emberholt.Game.Players;

/// <summary>
/// Every stat bonus summed over what a player wears. The float sums are taken in the list's order, so that they come
/// out bit for bit as a walk of the list for one bonus would.
/// </summary>
public struct WornTotals
{
    public int healthBonus;
    public int manaBonus;
    public int damageBonus;
    public int staminaBonus;
    public int strengthBonus;
    public int agilityBonus;
    public int defenseBonus;
    public float blockChanceBonus;
    public float criticalChanceBonus;

    /// <summary>A slot counts while it holds at least one item.</summary>
    public static WornTotals Of(ReplicatedList<ItemSlot> slots)
    {
        var totals = new WornTotals();
        foreach (var slot in slots)
        {
            if (slot.amount > 0 && slot.item.data is EquipmentItem worn)
            {
                totals.Add(worn, slot.item);
            }
        }

        return totals;
    }

    private void Add(EquipmentItem worn, Item item)
    {
        healthBonus += worn.healthBonus;
        manaBonus += worn.manaBonus;
        damageBonus += worn.damageBonus;
        staminaBonus += worn.GetStaminaBonus(item.rarety, item.mode);
        strengthBonus += worn.GetStrenghtBonus(item.rarety, item.mode);
        agilityBonus += worn.GetAgilityBonus(item.rarety, item.mode);
        defenseBonus += worn.GetDefenseBonus(item.rarety, item.mode);
        blockChanceBonus += worn.blockChanceBonus;
        criticalChanceBonus += worn.criticalChanceBonus;
    }
}
