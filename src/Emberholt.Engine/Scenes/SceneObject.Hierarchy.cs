namespace Emberholt.Engine.Scenes;

public sealed partial class SceneObject
{
    // Most objects that templates build have no children: they share this list, never changed, until they get one.
    private static readonly List<SceneObject> NoChildren = [];

    private List<SceneObject> children = NoChildren;

    /// <summary>A child was added, removed, reordered or switched on or off.</summary>
    public event Action? ChildrenChanged
    {
        add => Listeners.ChildrenChanged += value;
        remove => listeners?.ChildrenChanged -= value;
    }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The place among the parent's children; setting it reorders them.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                parent.listeners?.ChildrenChanged?.Invoke();
            }
        }
    }

    private List<SceneObject> ListOfChildren => children == NoChildren ? children = [] : children;

    /// <summary>Makes an object the last child, keeping its local position.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the object under another one, or to the top of its scene, keeping its local position.</summary>
    public void SetParent(SceneObject? parent)
    {
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot be its own ancestor.");
            }
        }

        if (IsDestroyed || parent is { IsDestroyed: true } || (Scene is not null && parent is { Scene: null }))
        {
            throw new InvalidOperationException($"'{Name}' cannot go under '{parent?.Name}': one of them is not alive.");
        }

        Detach();
        Parent = parent;
        if (parent is null)
        {
            Scene?.AddRoot(this);
        }
        else
        {
            parent.ListOfChildren.Add(this);
        }

        if (Scene is null && parent?.Scene is { } scene)
        {
            Enter(scene);
        }
        else
        {
            RefreshActivity();
        }

        parent?.listeners?.ChildrenChanged?.Invoke();
        listeners?.Moved?.Invoke();
    }

    /// <summary>The descendant at a path such as "Body/Hair"; "." is the object itself.</summary>
    public SceneObject? Find(string path)
    {
        if (path == ".")
        {
            return this;
        }

        // Read in place, since every template that names a part of itself looks it up in each instance it builds.
        var found = this;
        var rest = path.AsSpan();
        while (found is not null)
        {
            var slash = rest.IndexOf('/');
            found = found.ChildNamed(slash < 0 ? rest : rest[..slash]);
            if (slash < 0)
            {
                break;
            }

            rest = rest[(slash + 1)..];
        }

        return found;
    }

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first component of a kind on this object or below it, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].GetInChildren<T>();
        }

        return found;
    }

    /// <summary>The first component of a kind on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Appends every component of a kind on this object and below it.</summary>
    public void CollectInChildren<T>(List<T> found) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            child.CollectInChildren(found);
        }
    }

    /// <summary>Makes room for as many children as a template is about to give the object.</summary>
    internal void ReserveChildren(int childCount)
    {
        if (childCount > 0)
        {
            ListOfChildren.Capacity = Math.Max(children.Capacity, childCount);
        }
    }

    private void Detach()
    {
        if (Parent is { } parent)
        {
            parent.children.Remove(this);
            Parent = null;
            parent.listeners?.ChildrenChanged?.Invoke();
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }
}
