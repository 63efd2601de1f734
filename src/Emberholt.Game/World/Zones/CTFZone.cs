namespace Emberholt.Game.World;

/// <summary>Marks a trigger area as the capture-the-flag field.</summary>
public sealed class CTFZone : Component;
