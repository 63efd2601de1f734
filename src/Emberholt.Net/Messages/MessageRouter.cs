using Emberholt.Engine.Services;
using Emberholt.Net.Wire;

namespace Emberholt.Net.Messages;

/// <summary>
/// Splits received packets into messages and hands each to its handler. Bad input ends here, in the log.
/// </summary>
internal sealed class MessageRouter
{
    private readonly Dictionary<ushort, Route> routes = [];
    private readonly NetReader packetReader = new();
    private readonly NetReader messageReader = new();

    public void Add<T>(Action<NetConnection, T> handler, Admission admission)
        where T : INetMessage, new()
    {
        Add(MessageId.Of<T>(), typeof(T).Name, admission, (connection, reader) =>
        {
            var message = new T();
            message.Read(reader);
            reader.ExpectEnd();
            handler(connection, message);
        });
    }

    /// <summary>The handler must read to the end before it acts.</summary>
    public void Add(ushort id, string name, Admission admission, Action<NetConnection, NetReader> handler)
    {
        if (routes.TryGetValue(id, out var taken) && taken.Name != name)
        {
            throw new InvalidOperationException($"The messages {name} and {taken.Name} share the id {id}.");
        }

        routes[id] = new Route(name, admission, handler);
    }

    public void Receive(NetConnection connection, ArraySegment<byte> packet)
    {
        packetReader.Reset(packet);
        try
        {
            while (packetReader.Remaining > 0 && connection.IsOpen)
            {
                messageReader.Reset(packetReader.ReadRaw(packetReader.ReadCount()));
                Dispatch(connection, messageReader.ReadUInt16());
            }
        }
        catch (WireException problem)
        {
            Log.Warning($"Dropped the rest of a packet from {connection}: {problem.Message}.");
        }
    }

    private void Dispatch(NetConnection connection, ushort id)
    {
        if (!routes.TryGetValue(id, out var route))
        {
            Log.Warning($"Dropped a message from {connection}: unknown id {id}.");
            return;
        }

        if (route.Admission == Admission.AfterAuthentication && !connection.IsAuthenticated)
        {
            Log.Warning($"Dropped {route.Name} from {connection}: not authenticated.");
            return;
        }

        try
        {
            route.Handler(connection, messageReader);
        }
        catch (WireException problem)
        {
            Log.Warning($"Dropped {route.Name} from {connection}: {problem.Message}.");
        }
        catch (Exception failure)
        {
            Log.Error($"The handler of {route.Name} from {connection} failed: {failure}");
        }
    }

    private sealed record Route(string Name, Admission Admission, Action<NetConnection, NetReader> Handler);
}
