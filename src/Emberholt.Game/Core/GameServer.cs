namespace Emberholt.Game.Core;

/// <summary>
/// The seam to the game server. Each area declares a small <c>I...Rules</c> interface for what the server decides, and
/// asks here for it. With nothing plugged in, nothing happens.
/// </summary>
public static class GameServer
{
    public static T? Rules<T>() where T : class => Slot<T>.Local.Value;

    /// <summary>Gives the current peer its rules for one area.</summary>
    public static void Plug<T>(T rules) where T : class => Slot<T>.Local.Value = rules;

    private static class Slot<T> where T : class
    {
        public static readonly PeerLocal<T?> Local = new();
    }
}
