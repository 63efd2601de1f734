using Emberholt.Engine.Content;
using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;

namespace Emberholt.Testing;

/// <summary>
/// A peer on a manual clock with a seeded generator. An error in its log fails the test at the end of the step or
/// action that wrote it, unless it was announced with <see cref="ExpectError"/>.
/// </summary>
public class TestPeer : IDisposable
{
    public const float FrameTime = 1 / 50f;

    /// <summary>The <see cref="TestNetwork.Pace"/> at which the peers' clocks keep up with the real one.</summary>
    public static readonly TimeSpan RealTime = TimeSpan.FromSeconds(FrameTime);

    private readonly List<string> expectedErrors = [];
    private readonly List<LogEntry> unexpected = [];

    public TestPeer(ContentLibrary? content = null, string name = "test", int seed = 1)
        : this(new Peer(name, content ?? new ContentLibrary(ContentSource.Empty)) { Random = new Random(seed) })
    {
    }

    public TestPeer(Peer peer)
    {
        Peer = peer;
        peer.Log.Written += Record;
    }

    public Peer Peer { get; }

    /// <summary>Everything logged so far.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>Lets errors that contain the text pass from now on.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    public bool HasLogged(string text) => Logged.Exists(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Runs an action with this peer current.</summary>
    public void Do(Action action) => Read(() =>
    {
        action();
        return 0;
    });

    public T Read<T>(Func<T> read)
    {
        T result;
        using (Peer.Enter())
        {
            result = read();
        }

        ThrowOnErrors();
        return result;
    }

    public T Add<T>(T component) where T : Component => Read(() => Peer.Scene.Add(component));

    public SceneObject Add(SceneObject root) => Read(() => Peer.Scene.Add(root));

    /// <summary>Steps this peer alone.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Peer.Step(FrameTime);
            ThrowOnErrors();
        }
    }

    /// <summary>Steps this peer, and any that must keep time with it.</summary>
    public virtual void StepTogether(int frames = 1) => Step(frames);

    /// <summary>Lets other peers answer what this one did. On its own, a peer has nobody to wait for.</summary>
    public virtual void Settle()
    {
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    public void Dispose()
    {
        Peer.Dispose();
        GC.SuppressFinalize(this);
        ThrowOnErrors();
    }

    public void ThrowOnErrors()
    {
        if (unexpected.Count > 0)
        {
            var report = string.Join("\n", unexpected.Take(3));
            unexpected.Clear();
            throw new InvalidOperationException($"Peer '{Peer.Name}' logged an error.\n{report}");
        }
    }

    private void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (entry.Kind >= LogKind.Error
            && !expectedErrors.Exists(text => entry.Message.Contains(text, StringComparison.Ordinal)))
        {
            unexpected.Add(entry);
        }
    }
}
