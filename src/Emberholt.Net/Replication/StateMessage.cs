/*
 * Sends the changed components of one object and applies them where they arrive. UpdateQueue calls
 * Send with the components that are due, as bit masks over the component indexes. The owner gets a
 * message of its own when some of them are hidden from the others; the remaining observers share
 * one framed message. Local connections are skipped in both cases.
 */
using Emberholt.Net.Messages;
using Emberholt.Net.Wire;

namespace Emberholt.Net.Replication;

/// <summary>Carries an object's changes: its network id, then the block of the components that changed.</summary>
internal static class StateMessage
{
    /// <param name="shared">Those of the changed components that observers other than the owner may see.</param>
    public static void Send(NetIdentity identity, ulong changed, ulong shared)
    {
        // Null means that the owner takes the shared message like everyone else. With changed
        // 0b101 and shared 0b001, the owner is sent both components on its own and is passed over
        // in the loop below.
        var owner = shared == changed ? null : identity.OwnerConnection;
        using var message = NetWriter.Rent();
        if (owner is { IsLocal: false } && identity.IsObservedBy(owner) && TryWrite(message, identity, changed))
        {
            owner.SendRaw(message.Written);
        }

        if (shared == 0 || identity.ObserverSet.Count == 0 || !TryWrite(message, identity, shared))
        {
            return;
        }

        using var framed = NetWriter.Rent();
        NetConnection.Frame(framed, message.Written);
        foreach (var observer in identity.ObserverSet)
        {
            if (observer != owner && !observer.IsLocal)
            {
                observer.SendFramed(framed.Written);
            }
        }
    }

    public static void Receive(NetConnection server, NetReader reader)
    {
        var netId = reader.ReadUInt32();
        var identity = NetObjects.Find(netId) ?? throw new WireException($"unknown object {netId}");
        ComponentStates.Apply(identity, ComponentStates.Parse(reader, identity, full: false), full: false);
    }

    private static bool TryWrite(NetWriter message, NetIdentity identity, ulong mask)
    {
        message.Clear();
        message.WriteUInt16(MessageId.State);
        message.WriteUInt32(identity.NetId);
        return ComponentStates.TryWrite(message, identity, mask, full: false);
    }
}
