namespace Emberholt.Game.World;

/// <summary>Marks a trigger area in which players may fight each other.</summary>
public sealed class PVPZone : Component;
