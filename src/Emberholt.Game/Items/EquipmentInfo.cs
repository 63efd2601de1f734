namespace Emberholt.Game.Items;

/// <summary>One equipment slot of a player class: what fits into it and where it is drawn.</summary>
public partial struct EquipmentInfo
{
    public string requiredCategory;
    public SubAnimation? location;
}
