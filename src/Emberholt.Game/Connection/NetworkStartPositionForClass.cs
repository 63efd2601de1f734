namespace Emberholt.Game.Connection;

/// <summary>Where the new characters of one class start.</summary>
public sealed class NetworkStartPositionForClass : NetStartPosition
{
    public Template? playerPrefab;
}
