namespace Emberholt.Game.Items;

/// <summary>The equipment categories that rules ask for by name.</summary>
public static class EquipmentCategory
{
    public const string Body = "Body";
    public const string Beard = "Beard";
    public const string Hair = "Hair";
    public const string Head = "Head";
    public const string Chest = "Chest";
    public const string WeaponSword = "WeaponSword";
    public const string Shield = "Shield";

    // Cosmetics, worn over the real thing.
    public const string HairVisual = "HairVisual";
    public const string HeadVisual = "HeadVisual";
    public const string ChestVisual = "ChestVisual";
    public const string WeaponVisual = "WeaponVisual";
    public const string ShieldVisual = "ShieldVisual";
}
