using Emberholt.Engine;
using Emberholt.Engine.Scenes;

namespace Emberholt.Net;

/// <summary>The current peer's networked objects. A host's server and client share them.</summary>
public static class NetObjects
{
    private static readonly PeerLocal<Tables> Local = new(peer => new Tables(peer));

    /// <summary>The spawned objects.</summary>
    public static Dictionary<uint, NetIdentity>.ValueCollection All => Spawned.Values;

    /// <summary>The content's templates that have a <see cref="NetIdentity"/>, in the order of the files.</summary>
    public static IReadOnlyList<Template> SpawnableTemplates => Local.Value.Spawnable;

    internal static Dictionary<uint, NetIdentity> Spawned => Local.Value.Spawned;

    /// <summary>The objects that the map placed, spawned or not, by scene id.</summary>
    internal static Dictionary<int, NetIdentity> MapObjects => Local.Value.MapObjects;

    /// <summary>The spawned object with this id; none for 0.</summary>
    public static NetIdentity? Find(uint netId) => netId != 0 && Spawned.TryGetValue(netId, out var found) ? found : null;

    public static T? Find<T>(uint netId)
        where T : class => Find(netId)?.Get<T>();

    internal static Template? FindTemplate(int nameHash) => Local.Value.TemplatesByHash.GetValueOrDefault(nameHash);

    /// <summary>
    /// Ids count on when a server restarts, so a reference left in a map object never finds a stranger.
    /// </summary>
    internal static uint TakeNetId() => ++Local.Value.LastNetId;

    internal static void DespawnAll()
    {
        foreach (var identity in All.ToArray())
        {
            identity.Despawn();
        }
    }

    private sealed class Tables
    {
        public Tables(Peer peer)
        {
            Spawnable = [.. peer.Content.Templates.Where(template => template.Read<NetIdentity>() is not null)];
            TemplatesByHash = Spawnable.ToDictionary(template => StableHash.Of(template.Name));
        }

        public uint LastNetId { get; set; }

        public Template[] Spawnable { get; }

        public Dictionary<int, Template> TemplatesByHash { get; }

        public Dictionary<uint, NetIdentity> Spawned { get; } = [];

        public Dictionary<int, NetIdentity> MapObjects { get; } = [];
    }
}
