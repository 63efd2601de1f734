using System.Diagnostics.CodeAnalysis;
using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Scenes;

/// <summary>
/// One behaviour of a scene object. Its steps run in this order: <see cref="OnCreate"/>, <see cref="OnEnabled"/>,
/// <see cref="OnStart"/>, the fixed, frame and late steps, <see cref="OnDisabled"/>, <see cref="OnDestroy"/>.
/// Constructors and setters also run on dormant objects, where there is no peer.
/// </summary>
public abstract class Component
{
    private const int DeclaredShift = 8;
    private const int StepsMask = (1 << DeclaredShift) - 1;
    private const int EnabledFlag = 1 << 16;
    private const int RunningFlag = 1 << 17;
    private const int CreatedFlag = 1 << 18;
    private const int StartedFlag = 1 << 19;

    // The lists that hold it, the steps that its class takes above them, and above those its switches: one field, so
    // that a component costs little room, since a server builds some twenty of them a frame.
    private int steps;

    protected Component() => steps = ((int)ComponentKind.Of(this).Steps << DeclaredShift) | EnabledFlag;

    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The peer whose scene holds the object.</summary>
    public Peer Peer => Object.Scene?.Peer ?? InNoScene();

    /// <summary>The object's position in the world.</summary>
    public Vector2 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    public bool Enabled
    {
        get => (steps & EnabledFlag) != 0;
        set
        {
            Switch(EnabledFlag, value);
            RefreshRunning();
        }
    }

    /// <summary>Whether it is enabled, on an active object in a scene, so that its steps run.</summary>
    public bool IsRunning
    {
        get => (steps & RunningFlag) != 0;
        private set => Switch(RunningFlag, value);
    }

    protected Clock Clock => Peer.Clock;

    internal bool Created
    {
        get => (steps & CreatedFlag) != 0;
        private set => Switch(CreatedFlag, value);
    }

    internal bool Started
    {
        get => (steps & StartedFlag) != 0;
        private set => Switch(StartedFlag, value);
    }

    /// <summary>The step lists that hold this component.</summary>
    internal Steps Listed
    {
        get => (Steps)(steps & StepsMask);
        set => steps = (steps & ~StepsMask) | (int)value;
    }

    /// <summary>The steps that its class takes.</summary>
    internal Steps Declared => (Steps)((steps >> DeclaredShift) & StepsMask);

    /// <summary>Raised to end all timers and routines begun before.</summary>
    internal int TaskGeneration { get; private set; }

    public T? Get<T>() where T : class => Object.Get<T>();

    /// <summary>Runs a routine up to its first wait now, and on from there until it ends or is cancelled.</summary>
    public Routine Run(IEnumerable<Wait> routine) => Peer.Scene.Scheduler.Start(this, routine.GetEnumerator());

    /// <summary>Calls an action once, after a delay in seconds.</summary>
    public Routine After(float delay, Action action) => Peer.Scene.Scheduler.Start(this, delay, null, action);

    /// <summary>Calls an action after <paramref name="delay"/> seconds and then at every interval.</summary>
    public Routine Every(float delay, float interval, Action action) =>
        Peer.Scene.Scheduler.Start(this, delay, interval, action);

    /// <summary>
    /// The same with a step that is given this component: one kept in a static field serves every instance, and
    /// starting the timer makes no delegate.
    /// </summary>
    public Routine Every(float delay, float interval, Action<Component> step) =>
        Peer.Scene.Scheduler.Start(this, delay, interval, step);

    /// <summary>Ends this component's routines and timers. Otherwise they last until the object is destroyed.</summary>
    public void CancelRoutines() => TaskGeneration++;

    public override string ToString() => $"{GetType().Name} of '{Object?.Name}'";

    /// <summary>The object entered the scene, active or not. All its components and children exist.</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the first of the repeating steps.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Every <see cref="Clock.FixedDeltaTime"/> seconds.</summary>
    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Every frame, after movement and animation.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The peer shuts down; nothing has been destroyed yet.</summary>
    protected internal virtual void OnQuit()
    {
    }

    protected internal virtual void OnTriggerEntered(Collider other)
    {
    }

    protected internal virtual void OnTriggerStayed(Collider other)
    {
    }

    protected internal virtual void OnTriggerLeft(Collider other)
    {
    }

    /// <summary>What is wrong with the fields that its template gave it, if anything. Asked of prototypes.</summary>
    protected internal virtual string? FindFault() => null;

    internal void Create()
    {
        if (!Created)
        {
            Created = true;
            Guarded(static c => c.OnCreate());
        }
    }

    internal void Start()
    {
        if (IsRunning && !Started)
        {
            Started = true;
            Guarded(static c => c.OnStart());
        }
    }

    internal void RefreshRunning()
    {
        var running = Created && Enabled && Object.IsActiveInScene;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running)
        {
            Object.Scene!.Enlist(this);
            Guarded(static c => c.OnEnabled());
        }
        else
        {
            Guarded(static c => c.OnDisabled());
        }
    }

    private void Switch(int flag, bool on) => steps = on ? steps | flag : steps & ~flag;

    // Kept out of Peer, which many steps read, so that it stays small enough to be compiled into them.
    [DoesNotReturn]
    private Peer InNoScene() => throw new InvalidOperationException($"{this} is in no scene.");

    /// <summary>Runs a step so that its failure stays this component's own.</summary>
    internal void Guarded(Action<Component> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Peer.Log.Failure(this, exception);
        }
    }
}
