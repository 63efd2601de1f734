namespace Emberholt.Game.Core;

/// <summary>Tells the game server how long a networked object lasts.</summary>
public sealed class TemporaryNetworkGob : Component
{
    /// <summary>Seconds.</summary>
    public float timer;
}
