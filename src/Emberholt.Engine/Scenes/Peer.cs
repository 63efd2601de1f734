using System.Diagnostics.CodeAnalysis;
using Emberholt.Engine.Content;
using Emberholt.Engine.Services;

namespace Emberholt.Engine.Scenes;

/// <summary>
/// One running copy of the program: a scene with its own clock, random generator, log and services.
/// A process may step any number of peers; each is stepped by one thread at a time.
/// </summary>
public sealed class Peer : IDisposable
{
    [ThreadStatic]
    private static Peer? current;

    private readonly List<Action>[] phases = [.. Enum.GetValues<StepPhase>().Select(_ => new List<Action>())];
    private readonly MainLoopContext mainLoop;
    private bool disposed;

    public Peer(string name, ContentLibrary content)
    {
        Name = name;
        Content = content;
        Scene = new Scene(this);
        mainLoop = new MainLoopContext(this);
    }

    /// <summary>The peer being stepped or entered on this thread.</summary>
    public static Peer Current => current ?? NoneRunning();

    /// <summary>The current peer, if any.</summary>
    internal static Peer? Running => current;

    public string Name { get; }
    public ContentLibrary Content { get; }
    public Scene Scene { get; }
    public Clock Clock { get; } = new();
    public Random Random { get; set; } = new();
    public LogBook Log { get; init; } = new();
    public Preferences Preferences { get; init; } = new();
    public AppHost Application { get; init; } = new();

    /// <summary>The values of every <see cref="PeerLocal{T}"/>, by slot.</summary>
    internal object?[] Locals = [];

    /// <summary>Makes this the current peer until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>Runs an action in the given phase of every later step.</summary>
    public void Schedule(StepPhase phase, Action action) => phases[(int)phase].Add(action);

    /// <summary>Runs an action at the start of the next step. Safe to call from any thread.</summary>
    public void Post(Action action) => mainLoop.Post(static state => ((Action)state!)(), action);

    /// <summary>Advances the peer by one frame.</summary>
    public void Step(float deltaTime)
    {
        using var scope = Enter();
        Clock.Advance(deltaTime);
        mainLoop.RunPending();
        Run(StepPhase.Receive);
        Scene.StartNewComponents();
        Run(StepPhase.Input);
        Scene.StartNewComponents();
        while (Clock.TakeFixedStep())
        {
            Scene.FixedStep();
            Run(StepPhase.Physics);
        }

        Scene.Frame();
        Run(StepPhase.Movement);
        Run(StepPhase.Animation);
        Scene.LateFrame();
        Scene.FinishDestruction();
        Run(StepPhase.Send);
    }

    /// <summary>Tells every component that the program quits, then destroys the scene.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        using var scope = Enter();
        Scene.Quit();
    }

    public override string ToString() => Name;

    // Read by nearly everything, many times a frame: the throw lies out here so that the getter stays small enough to
    // be compiled into its callers.
    [DoesNotReturn]
    private static Peer NoneRunning() => throw new InvalidOperationException("No peer is running on this thread.");

    private void Run(StepPhase phase)
    {
        var actions = phases[(int)phase];
        for (var i = 0; i < actions.Count; i++)
        {
            try
            {
                actions[i]();
            }
            catch (Exception exception)
            {
                Log.Failure($"The {phase} phase", exception);
            }
        }
    }

    /// <summary>The time during which a peer is current. Awaits begun in it resume on that peer's main loop.</summary>
    public readonly ref struct Scope
    {
        private readonly Peer? previous;
        private readonly SynchronizationContext? previousContext;

        internal Scope(Peer peer)
        {
            previous = current;
            previousContext = SynchronizationContext.Current;
            current = peer;
            SynchronizationContext.SetSynchronizationContext(peer.mainLoop);
        }

        public void Dispose()
        {
            current = previous;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }
}
