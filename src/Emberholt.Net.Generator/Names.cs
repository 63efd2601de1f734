/*
 * Keeps as text the type names that the generator compares with symbols and writes into source.
 * They have no global:: prefix, because SymbolExtensions.FullName strips it before a comparison
 * and the emitters add it when they write. A misspelt name raises no error in the generator: the
 * comparison is simply false.
 */
namespace Emberholt.Net.Generator;

/// <summary>Full names of the types that the generator looks for or writes.</summary>
internal static class Names
{
    public const string SceneObject = "Emberholt.Engine.Scenes.SceneObject";
    public const string NetComponent = "Emberholt.Net.NetComponent";
    public const string NetConnection = "Emberholt.Net.NetConnection";
    public const string NetIdentity = "Emberholt.Net.NetIdentity";
    public const string NetReader = "Emberholt.Net.Wire.NetReader";
    public const string NetWriter = "Emberholt.Net.Wire.NetWriter";
    public const string WireCodecs = "Emberholt.Net.Wire.WireCodecsAttribute";
    public const string NetReference = "Emberholt.Net.Replication.NetReference";
    /// <summary>
    /// The base type that a collection member's own type must derive from; ReplicatedCollection
    /// below is the attribute.
    /// </summary>
    public const string Collection = "Emberholt.Net.Replication.ReplicatedCollection";
    public const string Replicated = "Emberholt.Net.Replication.ReplicatedAttribute";
    public const string ReplicatedCollection = "Emberholt.Net.Replication.ReplicatedCollectionAttribute";
    public const string RemoteCall = "Emberholt.Net.Calls.RemoteCall";
    public const string CallKind = "Emberholt.Net.Calls.CallKind";
    public const string Command = "Emberholt.Net.Calls.CommandAttribute";
    public const string ObserversCall = "Emberholt.Net.Calls.ObserversCallAttribute";
    public const string OwnerCall = "Emberholt.Net.Calls.OwnerCallAttribute";
    /// <summary>
    /// Has no type argument; the emitter appends it in angle brackets.
    /// </summary>
    public const string List = "System.Collections.Generic.List";

    public static readonly string[] CallAttributes = [Command, ObserversCall, OwnerCall];
}
