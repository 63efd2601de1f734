namespace Emberholt.Art.People;

/// <summary>How near the viewer a part of a figure is. The body's nearer parts are cut out of what is worn.</summary>
public enum Depth
{
    Behind,
    FarArm,
    FarHand,
    FarHeld,
    Legs,
    Torso,
    Back,
    NearArm,
    Shoulder,
    Head,
    Front,
    NearHand,
}
