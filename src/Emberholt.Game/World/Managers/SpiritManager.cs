namespace Emberholt.Game.World;

/// <summary>Where the game server raises spirits.</summary>
public sealed class SpiritManager : Component
{
    public Template? spirit;
    public MapPoint[] spawns = [];
}
