namespace Emberholt.Art.People;

/// <summary>What a piece is fixed to, which decides how it moves with the pose.</summary>
public enum Slot
{
    Head,
    Torso,
    Shoulder,
    Back,
    Trousers,
    Shoes,
    Sleeves,
    Hands,
    Gloves,
    Blade,
    Tool,
    Bow,
    Shield,
}
