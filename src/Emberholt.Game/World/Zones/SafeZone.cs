namespace Emberholt.Game.World;

/// <summary>Marks a trigger area in which nobody fights.</summary>
public sealed class SafeZone : Component;
