/*
 * Carries an object's spawn and despawn from the server to a client. Observation calls the send
 * methods as connections begin and cease to observe an object, and also calls TryWriteSpawn
 * directly to write one spawn for several observers. ClientSession routes the messages to the
 * receive methods, which must read the fields in the order in which they were written. A received
 * spawn finds or builds the object, registers it, applies its component state and only then starts
 * it.
 */
using Emberholt.Engine;
using Emberholt.Engine.Scenes;
using Emberholt.Net.Messages;
using Emberholt.Net.Wire;

namespace Emberholt.Net.Replication;

/// <summary>The messages that give a client an object and take it away.</summary>
internal static class SpawnMessages
{
    public static bool TrySendSpawn(NetIdentity identity, NetConnection observer)
    {
        using var message = NetWriter.Rent();
        if (!TryWriteSpawn(message, identity, isOwner: identity.OwnerConnection == observer))
        {
            return false;
        }

        observer.SendRaw(message.Written);
        return true;
    }

    /// <summary>The spawn as the owner, or as every other observer, receives it.</summary>
    /// <returns>False when a component failed to write; the failure is logged, and the message must not be sent.</returns>
    public static bool TryWriteSpawn(NetWriter message, NetIdentity identity, bool isOwner)
    {
        var sceneObject = identity.Object;
        message.Clear();
        message.WriteUInt16(MessageId.Spawn);
        message.WriteUInt32(identity.NetId);
        message.WriteBool(isOwner);
        // Only the owner learns that the object is a player; other observers read false even for a
        // player's object.
        message.WriteBool(isOwner && identity.IsPlayer);
        message.WriteInt32(sceneObject.SceneId);
        // FindOrBuild turns to this hash only when no map object has the scene id just written.
        message.WriteFixedInt32(StableHash.Of(sceneObject.Template?.Name));
        message.WriteVector2(sceneObject.Position);
        message.WriteFloat(sceneObject.Rotation);
        message.WriteVector2(sceneObject.LocalScale);
        return ComponentStates.TryWrite(message, identity, ComponentStates.Visible(identity, isOwner), full: true);
    }

    public static void ReceiveSpawn(NetConnection server, NetReader reader)
    {
        var netId = reader.ReadUInt32();
        var isOwner = reader.ReadBool();
        var isPlayer = reader.ReadBool();
        var sceneId = reader.ReadInt32();
        var templateHash = reader.ReadFixedInt32();
        var position = reader.ReadVector2();
        var rotation = reader.ReadFloat();
        var scale = reader.ReadVector2();

        var identity = FindOrBuild(sceneId, templateHash);
        // This runs before the object is registered or moved, so a duplicate spawn leaves the
        // existing object as it was.
        if (netId == 0 || identity.IsSpawned || NetObjects.Find(netId) is not null)
        {
            throw new WireException($"object {netId} cannot be spawned again");
        }

        // Parsing comes before any change to the object, so a block that throws leaves it
        // unregistered and outside the scene; the values are applied further down.
        var components = ComponentStates.Parse(reader, identity, full: true);
        var sceneObject = identity.Object;
        sceneObject.Position = position;
        sceneObject.Rotation = rotation;
        sceneObject.LocalScale = scale;
        // A map object normally has its scene already; an instance just built from a template is
        // added here.
        if (sceneObject.Scene is null)
        {
            Scene.Current.Add(sceneObject);
        }

        identity.Register(netId, isPlayer);
        identity.PrepareOnClient(isOwner);
        // This can be asked only now, after Register and PrepareOnClient have been given the
        // player and owner flags.
        if (identity.IsLocalPlayer)
        {
            server.Player = identity;
        }

        // The state goes in before StartOnClient, so that start code finds the received values.
        ComponentStates.Apply(identity, components, full: true);
        identity.StartOnClient();
    }

    public static void SendDespawn(NetIdentity identity, NetConnection observer)
    {
        using var message = NetWriter.Rent();
        message.WriteUInt16(MessageId.Despawn);
        message.WriteUInt32(identity.NetId);
        observer.SendRaw(message.Written);
    }

    public static void ReceiveDespawn(NetConnection server, NetReader reader)
    {
        var netId = reader.ReadUInt32();
        reader.ExpectEnd();

        // The client may have destroyed its copy by itself.
        NetObjects.Find(netId)?.Despawn();
    }

    /// <summary>The client's own copy of a map object; failing that, a dormant instance of the template.</summary>
    private static NetIdentity FindOrBuild(int sceneId, int templateHash) =>
        NetObjects.MapObjects.GetValueOrDefault(sceneId)
        ?? NetObjects.FindTemplate(templateHash)?.Build().Require<NetIdentity>()
        ?? throw new WireException($"unknown template {templateHash} and map object {sceneId}");
}
