namespace Emberholt.Game.Connection;

/// <summary>How far a client has come on the road from the login screen to the world.</summary>
public enum NetworkState
{
    Offline = 0,
    Handshake = 1,
    Lobby = 2,
    World = 3,
}
