namespace Emberholt.Game.World;

/// <summary>
/// Marks a trigger area in which players of different guilds may fight unless they are under a peace buff.
/// </summary>
public sealed class OpenPVPZone : Component;
