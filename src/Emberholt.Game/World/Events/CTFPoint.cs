namespace Emberholt.Game.World;

/// <summary>The base to which a team brings the other's flag.</summary>
public sealed class CTFPoint : TeamArea;
