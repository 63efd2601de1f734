namespace Emberholt.Engine.Scenes;

/// <summary>The live objects of a peer, and the stepping of their components.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> unstarted = [];
    private readonly List<SceneObject> doomed = [];
    private readonly StepList fixedSteps = new(Steps.Fixed, static c => c.OnFixedStep());
    private readonly StepList frameSteps = new(Steps.Frame, static c => c.OnFrame());
    private readonly StepList lateSteps = new(Steps.Late, static c => c.OnLateFrame());

    internal Scene(Peer peer)
    {
        Peer = peer;
        Scheduler = new Scheduler(peer);
    }

    /// <summary>The current peer's scene.</summary>
    public static Scene Current => Peer.Current.Scene;

    public Peer Peer { get; }

    /// <summary>The objects without a parent, in no particular order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    internal Scheduler Scheduler { get; }

    /// <summary>Brings a dormant object and its children to life.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Scene is not null || root.Parent is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' is already in a scene or has a parent.");
        }

        AddRoot(root);
        root.Enter(this);
        return root;
    }

    /// <summary>Adds a new object that holds just this component.</summary>
    public T Add<T>(T component) where T : Component
    {
        Add(new SceneObject(component.GetType().Name, component));
        return component;
    }

    /// <summary>The first component of a kind, active or not. It walks the whole scene: keep the result.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var root in roots)
        {
            if (!root.IsDestroyed && root.GetInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first object that matches, active or not. It walks the whole scene: keep the result.</summary>
    public SceneObject? FindObject(Predicate<SceneObject> match)
    {
        return Among(roots);

        SceneObject? Among(IEnumerable<SceneObject> objects) => objects
            .Select(each => match(each) ? each : Among(each.Children))
            .FirstOrDefault(found => found is { IsDestroyed: false });
    }

    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in roots)
        {
            root.CollectInChildren(found);
        }

        return found;
    }

    /// <summary>Destroys every object, at the end of the frame.</summary>
    public void Clear()
    {
        foreach (var root in roots)
        {
            root.Destroy();
        }
    }

    internal void AddRoot(SceneObject root)
    {
        root.RootIndex = roots.Count;
        roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        var last = roots[^1];
        roots[root.RootIndex] = last;
        last.RootIndex = root.RootIndex;
        roots.RemoveAt(roots.Count - 1);
    }

    internal void Enlist(Component component)
    {
        if (!component.Started)
        {
            unstarted.Add(component);
        }

        var steps = component.Declared;
        fixedSteps.Add(component, steps);
        frameSteps.Add(component, steps);
        lateSteps.Add(component, steps);
    }

    internal void Doom(SceneObject sceneObject) => doomed.Add(sceneObject);

    internal void StartNewComponents()
    {
        for (var i = 0; i < unstarted.Count; i++)
        {
            unstarted[i].Start();
        }

        unstarted.Clear();
    }

    internal void FixedStep() => fixedSteps.Run();

    internal void Frame()
    {
        frameSteps.Run();
        Scheduler.RunDue();
        StartNewComponents();
    }

    internal void LateFrame() => lateSteps.Run();

    internal void FinishDestruction()
    {
        for (var i = 0; i < doomed.Count; i++)
        {
            doomed[i].FinishDestruction();
        }

        doomed.Clear();
    }

    internal void Quit()
    {
        foreach (var component in FindAll<Component>())
        {
            component.Guarded(static c => c.OnQuit());
        }

        Clear();
        FinishDestruction();
    }
}
