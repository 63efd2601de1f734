using Emberholt.Engine.Scenes;

namespace Emberholt.Net;

/// <summary>Marks a place where players may start.</summary>
public class NetStartPosition : Component
{
    private static readonly PeerLocal<List<NetStartPosition>> Registered = new(_ => []);
    private static readonly PeerLocal<int> Turn = new();

    /// <summary>The current peer's start positions, in the order of their creation.</summary>
    public static IReadOnlyList<NetStartPosition> All => Registered.Value;

    /// <summary>Each start position in turn; none when there is none.</summary>
    public static NetStartPosition? Next() => All.Count == 0 ? null : All[Turn.Value++ % All.Count];

    protected override void OnCreate() => Registered.Value.Add(this);

    protected override void OnDestroy() => Registered.Value.Remove(this);
}
