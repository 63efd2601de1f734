/*
 * Forwards each call to the log of whichever peer is current at that moment, so callers need no
 * peer reference and the LogBook's gate still applies.
 */
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Services;

/// <summary>Writes to the current peer's log.</summary>
public static class Log
{
    public static void Info(string message) => Peer.Current.Log.Write(LogKind.Info, message);

    public static void Warning(string message) => Peer.Current.Log.Write(LogKind.Warning, message);

    public static void Error(string message) => Peer.Current.Log.Write(LogKind.Error, message);

    public static void Failure(object source, Exception exception) => Peer.Current.Log.Failure(source, exception);
}
