namespace Emberholt.Game.Players;

// The slots in which a player wears items.
public partial class Player
{
    private static readonly string[] DefaultCategories =
        ["Weapon", "Head", "Chest", "Legs", "Shield", "Hands", "Feet", "Body"];

    /// <summary>One entry for each slot of <see cref="Entity.equipment"/>.</summary>
    public EquipmentInfo[] equipmentInfo =
        Array.ConvertAll(DefaultCategories, category => new EquipmentInfo { requiredCategory = category });

    /// <summary>The first equipment slot that takes the category, or -1.</summary>
    public int SlotOfCategory(string category) =>
        Array.FindIndex(equipmentInfo, info => info.requiredCategory == category);
}
