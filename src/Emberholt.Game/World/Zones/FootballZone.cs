namespace Emberholt.Game.World;

/// <summary>Marks a trigger area as the football pitch.</summary>
public sealed class FootballZone : Component;
