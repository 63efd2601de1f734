/*
 * Supplies the networked components that the tests replicate and call. Creature and Hero hold
 * replicated properties and collections, and declare calls whose bodies sit in methods named On
 * plus the call's name: calling CmdAim on a client leads to OnCmdAim on the server. Heard collects
 * what happened to a copy, in order, for tests to compare. NameTag writes its state by hand, and
 * Veil decides who may see its object.
 */
using Emberholt.Net.Calls;
using Emberholt.Net.Replication;

namespace Emberholt.Net.Tests.Fixtures;

public enum Mood : byte
{
    Calm,
    /// <summary>
    /// Above 127, so it survives only if the byte is treated as unsigned.
    /// </summary>
    Angry = 200,
}

public readonly record struct Gem(int Carats, string? Name);

[WireCodecs]
public static class Layouts
{
    /// <summary>
    /// ReadGem must take the fields in the order in which they are written here.
    /// </summary>
    public static void WriteGem(NetWriter writer, Gem gem)
    {
        writer.WriteInt32(gem.Carats);
        writer.WriteString(gem.Name);
    }

    public static Gem ReadGem(NetReader reader) => new(reader.ReadInt32(), reader.ReadString());
}

public sealed class Numbers : ReplicatedList<int>
{
    protected override void WriteItem(NetWriter writer, int item) => writer.WriteInt32(item);

    protected override int ReadItem(NetReader reader) => reader.ReadInt32();
}

public sealed class Counts : ReplicatedDictionary<int, byte>
{
    protected override void WriteKey(NetWriter writer, int key) => writer.WriteInt32(key);

    protected override int ReadKey(NetReader reader) => reader.ReadInt32();

    protected override void WriteItem(NetWriter writer, byte item) => writer.WriteByte(item);

    protected override byte ReadItem(NetReader reader) => reader.ReadByte();
}

/// <summary>Members are declared against their wire order on purpose.</summary>
public partial class Creature : NetComponent
{
    [ReplicatedCollection(1)]
    public readonly Counts counts = new();

    [ReplicatedCollection(0)]
    public Numbers Bag { get; } = new();

    [Replicated(Bit = 4, Changed = nameof(OnLevelChanged))]
    public partial int Level { get; set; } = 1;

    [Replicated(Bit = 2)]
    public partial Creature? Target { get; set; }

    public List<string> Heard { get; } = [];

    /// <summary>
    /// The default means no cap; a lower value makes OnLevelChanged set the level again from within
    /// its own hook.
    /// </summary>
    public int LevelCap { get; set; } = int.MaxValue;

    /// <summary>Whether <see cref="Target"/> found an object in this copy's stop step on a client.</summary>
    public bool? TargetFoundAtStop { get; private set; }

    [ObserversCall]
    public partial void RpcShout(string text, Mood mood);

    [OwnerCall]
    public partial void TargetTell(NetConnection to, string text);

    [Command]
    public partial void CmdAim(SceneObject? target);

    protected internal override void OnStartClient() => Heard.Add($"start at level {Level}");

    protected internal override void OnStopClient() => TargetFoundAtStop = Target is not null;

    private void OnLevelChanged(int before, int now)
    {
        // Records the value that arrived, before the cap: with LevelCap 5, a change from 1 to 9 is
        // heard as "level 1 to 9" and then set to 5.
        Heard.Add($"level {before} to {now}");
        Level = Math.Min(now, LevelCap);
    }

    private void OnRpcShout(string text, Mood mood) => Heard.Add($"{mood} {text}");

    /// <summary>
    /// The connection given to TargetTell picks the receiver, so it is not passed on to the body.
    /// </summary>
    private void OnTargetTell(string text) => Heard.Add($"told {text}");

    private void OnCmdAim(SceneObject? target) => Target = target?.Get<Creature>();
}

public partial class Hero : Creature
{
    [Replicated(Bit = 11)]
    public partial Gem Ring { get; set; }

    /// <summary>Shares its bit with the level.</summary>
    [Replicated(Bit = 4)]
    private partial bool Shiny { get; set; }

    [Command]
    public partial void CmdStash(int[] numbers, Gem[]? gems, NetIdentity? witness);

    [Command]
    public partial void CmdDivide(int by);

    [OwnerCall]
    public partial void TargetWhisper(string text);

    protected internal override void OnStartLocalPlayer() => Heard.Add("mine");

    private void OnCmdStash(int[] numbers, Gem[]? gems, NetIdentity? witness)
    {
        // Numbers are added to the bag, while ring and target are replaced: null or empty gems
        // reset Ring to the default gem, and a null witness clears Target.
        Array.ForEach(numbers, Bag.Add);
        Ring = gems?.FirstOrDefault() ?? default;
        Target = witness?.Get<Creature>();
    }

    /// <summary>
    /// Integer division throws for zero, and drops the remainder otherwise, so level 1 divided by 2
    /// becomes 0.
    /// </summary>
    private void OnCmdDivide(int by) => Level /= by;

    private void OnTargetWhisper(string text) => Heard.Add($"whispered {text}");
}

public partial class Purse : NetComponent
{
    [Replicated(Bit = 0)]
    public partial long Gold { get; set; }
}

/// <summary>Hand-written state.</summary>
public sealed class NameTag : NetComponent
{
    private string? incoming;

    protected override void WriteState(NetWriter writer, bool full) => writer.WriteString(Object.Name);

    /// <summary>
    /// The name is only held here and takes effect in ApplyState, so reading alone leaves the
    /// object unchanged.
    /// </summary>
    protected override void ReadState(NetReader reader, bool full) => incoming = reader.ReadString();

    protected override void ApplyState(bool full) => Object.Name = incoming ?? "";
}

public sealed class Veil : NetInterest
{
    public bool ShownOnHost { get; private set; } = true;

    private bool Hidden { get; set; }

    public void SetHidden(bool hidden)
    {
        // The flag is set first because the rebuild depends on CollectObservers, which reads it.
        Hidden = hidden;
        Identity.RebuildObservers();
    }

    /// <summary>
    /// Must agree with IsVisibleTo, which answers for a single connection: either all connections
    /// observe the object or none is added.
    /// </summary>
    protected internal override void CollectObservers(HashSet<NetConnection> observers, bool initial) =>
        observers.UnionWith(Hidden ? [] : NetServer.Connections);

    protected internal override bool IsVisibleTo(NetConnection connection) => !Hidden;

    protected internal override void SetHostVisibility(bool visible) => ShownOnHost = visible;
}
