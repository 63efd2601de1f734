namespace Emberholt.Game.World;

/// <summary>Marks a trigger area in which players of different guilds may fight.</summary>
public sealed class PvpGuildZone : Component;
