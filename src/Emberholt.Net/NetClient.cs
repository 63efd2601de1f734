using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;
using Emberholt.Net.Messages;
using Emberholt.Net.Sessions;

namespace Emberholt.Net;

/// <summary>The current peer's client. <see cref="NetManager"/> starts and stops it.</summary>
public static class NetClient
{
    private static readonly PeerLocal<ClientSession?> Running = new();

    /// <summary>Whether it is connecting or connected.</summary>
    public static bool IsActive => Session is not null;

    public static bool IsConnected => Connection is { IsOpen: true, Link: not null };

    /// <summary>Whether <see cref="MarkReady"/> was called on this connection.</summary>
    public static bool IsReady => Connection is { IsReady: true };

    public static NetConnection? Connection => Session?.Connection;

    public static NetIdentity? LocalPlayer => Connection?.Player;

    internal static ref ClientSession? Session => ref Running.Value;

    /// <summary>Sets the handler of a message type until the client stops, replacing an earlier one.</summary>
    public static void Handle<T>(Action<NetConnection, T> handler, Admission admission = Admission.AfterAuthentication)
        where T : INetMessage, new()
    {
        var session = Session ?? throw new InvalidOperationException("No client is running.");
        session.Router.Add(handler, admission);
    }

    public static void Send<T>(T message)
        where T : INetMessage
    {
        if (Connection is { } connection)
        {
            connection.Send(message);
        }
        else
        {
            Log.Warning($"{typeof(T).Name} was not sent: no client is running.");
        }
    }

    /// <summary>Tells the server that this client can receive the world.</summary>
    public static void MarkReady()
    {
        if (Connection is { IsReady: false } connection)
        {
            connection.IsReady = true;
            connection.SendSignal(MessageId.Ready);
        }
    }

    /// <summary>Makes the server run <see cref="NetManager.OnServerAddPlayer"/>.</summary>
    public static void RequestPlayer() => Connection?.SendSignal(MessageId.PlayerRequest);
}
