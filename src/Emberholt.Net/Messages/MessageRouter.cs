using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;
using Emberholt.Net.Wire;

namespace Emberholt.Net.Messages;

/// <summary>
/// Splits received packets into messages and hands each to its handler. Bad input ends here, in the log, at the pace
/// that <see cref="ClientLines"/> allows.
/// </summary>
internal sealed class MessageRouter
{
    /// <summary>
    /// On a server: a connection that sends, before it has logged in, anything that it may not send then is closed.
    /// An honest client sends only the handshake until the answer comes, so what else arrives is an attack.
    /// </summary>
    public bool DropsStrangers { get; init; }

    /// <summary>What the senders' input may write to the log, this router's own lines included.</summary>
    public ClientLines Lines { get; } = new();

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
            Refuse(connection, "the rest of a packet", problem.Message);
        }
    }

    private void Dispatch(NetConnection connection, ushort id)
    {
        if (!routes.TryGetValue(id, out var route))
        {
            Refuse(connection, "a message", "unknown id", id);
            return;
        }

        if (route.Admission == Admission.AfterAuthentication && !connection.IsAuthenticated)
        {
            Refuse(connection, route.Name, "not authenticated");
            return;
        }

        try
        {
            using var rationed = Lines.Enter(connection);
            route.Handler(connection, messageReader);
        }
        catch (WireException problem)
        {
            Refuse(connection, route.Name, problem.Message);
        }
        catch (Exception failure) when (Lines.Admit(connection, out var note))
        {
            Log.Error($"The handler of {route.Name} from {connection} failed{note}: {failure}");
        }
        catch (Exception)
        {
            // Counted in the next line that is logged.
        }
    }

    /// <param name="id">Told after the reason; it is put into text only when the line is logged.</param>
    private void Refuse(NetConnection connection, string what, string reason, int? id = null)
    {
        var stranger = DropsStrangers && !connection.IsAuthenticated;
        if (Lines.Admit(connection, out var note))
        {
            reason = id is { } number ? $"{reason} {number}" : reason;
            Log.Warning(stranger
                ? $"Closed {connection}, which sent {what} before logging in: {reason}.{note}"
                : $"Dropped {what} from {connection}: {reason}.{note}");
        }

        if (stranger)
        {
            connection.Disconnect();
        }
    }

    private sealed record Route(string Name, Admission Admission, Action<NetConnection, NetReader> Handler);
}
