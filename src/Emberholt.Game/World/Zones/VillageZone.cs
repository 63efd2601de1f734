namespace Emberholt.Game.World;

/// <summary>Marks a trigger area as the village.</summary>
public sealed class VillageZone : Component;
