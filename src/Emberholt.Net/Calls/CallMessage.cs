/*
 * Sends remote calls and dispatches those that arrive. Send checks that this side may make the
 * call, writes the address and arguments, and picks the receivers by the call's kind. The receive
 * methods run after the router has taken the message id: they find the object, let ReadAddress
 * resolve the component and call, check the direction, and pass the arguments to
 * RemoteCall.Receive. Bad input raises a WireException, which the router catches and logs.
 */
using Emberholt.Engine.Services;
using Emberholt.Net.Messages;
using Emberholt.Net.Wire;

namespace Emberholt.Net.Calls;

/// <summary>Carries a remote call: network id, component index, call id, and the arguments as a block.</summary>
internal static class CallMessage
{
    public static void Send(NetComponent source, RemoteCall call, ReadOnlySpan<byte> arguments, NetConnection? receiver)
    {
        if (!MaySend(source, call))
        {
            return;
        }

        var identity = source.Identity;
        using var message = NetWriter.Rent();
        message.WriteUInt16(MessageId.Call);
        message.WriteUInt32(identity.NetId);
        message.WriteUInt32((uint)source.Index);
        // The fields up to the block must keep the order in which the receive methods and
        // ReadAddress read them.
        message.WriteFixedInt32(call.Id);
        message.WriteBlock(arguments);

        switch (call.Kind)
        {
            case CallKind.Command:
                NetClient.Connection?.SendRaw(message.Written);
                break;
            case CallKind.ObserversCall:
                SendToObservers(identity, message.Written);
                break;
            // An explicit receiver takes precedence over the owner. If there is neither, or that
            // connection does not observe the object, nothing is sent and nothing is logged.
            case CallKind.OwnerCall when (receiver ?? identity.OwnerConnection) is { } one && identity.IsObservedBy(one):
                one.SendRaw(message.Written);
                break;
        }
    }

    public static void ReceiveOnServer(NetConnection sender, NetReader reader)
    {
        var netId = reader.ReadUInt32();
        var identity = NetObjects.Find(netId) ?? throw new WireException($"unknown object {netId}");
        var (target, call) = ReadAddress(identity, reader);
        // Only the owning connection may send a command, and this is checked before any argument
        // is parsed.
        if (call.Kind != CallKind.Command || identity.OwnerConnection != sender)
        {
            throw new WireException($"the sender may not call {call} on {identity.Object.Name}");
        }

        call.Receive(target, reader);
    }

    public static void ReceiveOnClient(NetConnection sender, NetReader reader)
    {
        var netId = reader.ReadUInt32();
        var identity = NetObjects.Find(netId);
        if (identity is null && sender.IsLocal)
        {
            // A host shares the server's objects, so one may be gone before its last call arrives.
            return;
        }

        var (target, call) = ReadAddress(identity ?? throw new WireException($"unknown object {netId}"), reader);
        if (call.Kind == CallKind.Command)
        {
            throw new WireException($"the server may not call {call}");
        }

        call.Receive(target, reader);
    }

    private static void SendToObservers(NetIdentity identity, ReadOnlySpan<byte> message)
    {
        if (identity.ObserverSet.Count == 0)
        {
            return;
        }

        using var framed = NetWriter.Rent();
        // The message is framed once, and the same bytes go to every observer.
        NetConnection.Frame(framed, message);
        foreach (var observer in identity.ObserverSet)
        {
            observer.SendFramed(framed.Written);
        }
    }

    private static bool MaySend(NetComponent source, RemoteCall call)
    {
        var isCommand = call.Kind == CallKind.Command;
        // A command needs ownership, the other kinds need the server side. If that holds but the
        // object is not spawned, the call is dropped without a warning.
        if (isCommand ? source.IsOwned : source.IsServer)
        {
            return source.Identity.IsSpawned;
        }

        var reason = isCommand ? "this client does not own" : "no server here has spawned";
        Log.Warning($"{call} was not sent: {reason} {source.Object.Name}.");
        return false;
    }

    /// <summary>Leaves the reader on the arguments.</summary>
    private static (NetComponent Target, RemoteCall Call) ReadAddress(NetIdentity identity, NetReader reader)
    {
        var index = reader.ReadUInt32();
        var id = reader.ReadFixedInt32();
        var arguments = reader.ReadBlock();
        // Must come before Reset: afterwards the reader sees only the arguments, and stray bytes
        // behind the block would go unnoticed.
        reader.ExpectEnd();
        reader.Reset(arguments);

        var components = identity.Components;
        // The index is unsigned, so one comparison covers the whole range: with 3 components, 3
        // and 4294967295 are both refused. The range test comes first because Find needs a valid
        // component.
        if (index >= components.Length || RemoteCalls.Find(components[(int)index], id) is not { } call)
        {
            throw new WireException($"unknown call {id} for component {index} of {identity.Object.Name}");
        }

        return (components[(int)index], call);
    }
}
