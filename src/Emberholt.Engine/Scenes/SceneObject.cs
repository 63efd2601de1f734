using System.Reflection;
using System.Runtime.CompilerServices;

namespace Emberholt.Engine.Scenes;

/// <summary>
/// A named node of a scene that carries components. It is built dormant, and comes to life when it is added to a
/// scene or given a live parent.
/// </summary>
public sealed partial class SceneObject
{
    // Exactly as long as the object has components: most get them all at once from a template and never another.
    private Component[] components = [];
    private bool active = true;
    private bool doomed;
    // The last two kinds asked for, and what was found. An entity's object is asked in turn for the entity, by the
    // contacts of those around it, and for its other parts, and would lose a single answer each time.
    private (Type Kind, Component Component) lastFound;
    private (Type Kind, Component Component) earlierFound;

    public SceneObject(string name, params ReadOnlySpan<Component> components)
    {
        Name = name;
        foreach (var component in components)
        {
            Claim(component);
        }

        this.components = components.ToArray();
    }

    internal event Action? LayerChanged
    {
        add => Listeners.LayerChanged += value;
        remove => listeners?.LayerChanged -= value;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Index into the content's <see cref="LayerTable"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            listeners?.LayerChanged?.Invoke();
        }
    }

    /// <summary>The same on every peer for an object that the map placed; otherwise 0.</summary>
    public int SceneId { get; set; }

    /// <summary>The template of which this is the root, if any.</summary>
    public Template? Template { get; internal set; }

    /// <summary>None while the object is dormant.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch. An inactive object and its children are neither stepped nor drawn.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                RefreshActivity();
                Parent?.listeners?.ChildrenChanged?.Invoke();
            }
        }
    }

    /// <summary>Whether it is in a scene and active, with all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>One of <see cref="Components"/>, read without the interface's call.</summary>
    public Component ComponentAt(int index) => components[index];

    /// <summary>The same, for the engine's loops, which run without the interface's calls.</summary>
    internal Component[] ComponentArray => components;

    internal int RootIndex { get; set; }

    public T Add<T>(T component) where T : Component
    {
        Claim(component);
        Array.Resize(ref components, components.Length + 1);
        components[^1] = component;
        if (Scene is not null)
        {
            component.Create();
            component.RefreshRunning();
        }

        return component;
    }

    /// <summary>Gives a dormant object that has none yet the components that a template built for it, in order.</summary>
    internal void Adopt(Component[] built)
    {
        if (components.Length > 0 || Scene is not null)
        {
            throw new InvalidOperationException($"'{Name}' has components already, or is alive.");
        }

        foreach (var component in built)
        {
            Claim(component);
        }

        components = built;
    }

    public T? Get<T>() where T : class
    {
        if (lastFound.Kind == typeof(T))
        {
            return Unsafe.As<T>(lastFound.Component);
        }

        if (earlierFound.Kind == typeof(T))
        {
            return Unsafe.As<T>(earlierFound.Component);
        }

        foreach (var component in components)
        {
            if (component is T found)
            {
                // Components are never removed, so the answer lasts. A dormant object may be shared between threads.
                if (Scene is not null)
                {
                    (lastFound, earlierFound) = ((typeof(T), component), lastFound);
                }

                return found;
            }
        }

        return null;
    }

    /// <summary>The component of a kind that the object must have.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>Calls the method of that name on each component that has one, with the argument if it takes one.</summary>
    public void Send(string message, object? argument = null)
    {
        for (var i = 0; i < components.Length; i++)
        {
            var component = components[i];
            if (ComponentKind.Of(component).Receiver(message) is not { } receiver)
            {
                continue;
            }

            try
            {
                object?[]? arguments = receiver.GetParameters().Length == 0 ? null : [argument];
                receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception exception)
            {
                component.Peer.Log.Failure(component, exception);
            }
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (!doomed && !IsDestroyed && Scene is not null)
        {
            doomed = true;
            Scene.Doom(this);
        }
    }

    public override string ToString() => Name;

    private void Claim(Component component)
    {
        if (component.Object is not null)
        {
            throw new InvalidOperationException($"{component} already has an object.");
        }

        component.Object = this;
    }

    internal void Enter(Scene scene)
    {
        JoinScene(scene);
        CreateComponents();
        RefreshActivity();
    }

    internal void FinishDestruction()
    {
        if (IsDestroyed)
        {
            return;
        }

        doomed = true;
        RefreshActivity(forceOff: true);
        DestroyComponents();
        Detach();
    }

    private void JoinScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in children)
        {
            child.JoinScene(scene);
        }
    }

    private void CreateComponents()
    {
        for (var i = 0; i < components.Length; i++)
        {
            components[i].Create();
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].CreateComponents();
        }
    }

    private void DestroyComponents()
    {
        for (var i = 0; i < components.Length; i++)
        {
            components[i].Guarded(static c => c.OnDestroy());
        }

        IsDestroyed = true;
        RefreshActivity();
        for (var i = 0; i < children.Count; i++)
        {
            children[i].DestroyComponents();
        }
    }

    private void RefreshActivity(bool forceOff = false)
    {
        IsActiveInScene = !forceOff && active && !IsDestroyed && Scene is not null
            && (Parent is null || Parent.IsActiveInScene);
        for (var i = 0; i < components.Length; i++)
        {
            components[i].RefreshRunning();
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActivity();
        }
    }
}
