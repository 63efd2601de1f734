namespace Emberholt.Game.Items;

/// <summary>One equipment slot of a player class: what fits into it and where it is drawn.</summary>
public struct EquipmentInfo
{
    public string requiredCategory;
    public SubAnimation? location;

    /// <summary>What a new character wears there.</summary>
    public ScriptableItemAndAmount defaultItem;
}
