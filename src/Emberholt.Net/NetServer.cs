using Emberholt.Engine.Scenes;
using Emberholt.Net.Messages;
using Emberholt.Net.Sessions;

namespace Emberholt.Net;

/// <summary>The current peer's server. <see cref="NetManager"/> starts and stops it.</summary>
public static class NetServer
{
    private static readonly PeerLocal<ServerSession?> Running = new();

    public static bool IsActive => Session is not null;

    public static IReadOnlyList<NetConnection> Connections => Session?.Connections ?? (IReadOnlyList<NetConnection>)[];

    internal static ref ServerSession? Session => ref Running.Value;

    private static ServerSession Required => Session ?? throw new InvalidOperationException("No server is running.");

    /// <summary>Sets the handler of a message type until the server stops, replacing an earlier one.</summary>
    public static void Handle<T>(Action<NetConnection, T> handler, Admission admission = Admission.AfterAuthentication)
        where T : INetMessage, new() => Required.Router.Add(handler, admission);

    /// <summary>
    /// Gives an instance of a template, live or dormant, a network id and shows it to its observers. An owner may send
    /// its commands, and takes it along when it disconnects.
    /// </summary>
    public static NetIdentity Spawn(SceneObject sceneObject, NetConnection? owner = null) =>
        Required.Spawn(sceneObject, owner, isPlayer: false);

    /// <summary>
    /// Spawns the object as the connection's player. Once it is ready too, the connection sees the world.
    /// </summary>
    public static NetIdentity SpawnPlayer(SceneObject sceneObject, NetConnection connection)
    {
        if (connection.Player is not null)
        {
            throw new InvalidOperationException($"There is already a player for {connection}.");
        }

        return Required.Spawn(sceneObject, connection, isPlayer: true);
    }

    /// <summary>
    /// Spawns the map's objects that are not spawned. Starting the server does it for a map already loaded.
    /// </summary>
    public static void SpawnMapObjects()
    {
        foreach (var identity in NetObjects.MapObjects.Values.OrderBy(identity => identity.Object.SceneId).ToArray())
        {
            if (!identity.IsSpawned)
            {
                Spawn(identity.Object);
            }
        }
    }

    /// <summary>
    /// Destroys the object for all peers; one from the map is only switched off. On a client it affects that client's
    /// copy alone.
    /// </summary>
    public static void Destroy(SceneObject sceneObject)
    {
        if (sceneObject.Get<NetIdentity>() is { } identity)
        {
            identity.Despawn();
        }
        else
        {
            sceneObject.Destroy();
        }
    }
}
