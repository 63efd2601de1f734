namespace Emberholt.Game.Items;

/// <summary>Equipment that skills can require, and that may need ammunition.</summary>
public class WeaponItem : EquipmentItem
{
    public AmmoItem? requiredAmmo;

    public override string ToolTip() =>
        requiredAmmo is null ? base.ToolTip() : base.ToolTip().Replace("{REQUIREDAMMO}", requiredAmmo.name);
}
