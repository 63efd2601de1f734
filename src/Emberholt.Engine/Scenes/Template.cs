namespace Emberholt.Engine.Scenes;

/// <summary>A recipe for a scene object with its components and children. Immutable, and shared between peers.</summary>
public abstract class Template
{
    private readonly Lazy<SceneObject> prototype;

    protected Template(string name)
    {
        Name = name;
        prototype = new Lazy<SceneObject>(() => Build(forScreen: true));
    }

    public string Name { get; }

    /// <summary>A dormant instance that everyone shares, whole: read it, never change it.</summary>
    public SceneObject Prototype => prototype.Value;

    /// <summary>A template written in code; <paramref name="build"/> returns a new dormant object each time.</summary>
    public static Template Of(string name, Func<SceneObject> build) => new CodeTemplate(name, build);

    /// <summary>A component of the <see cref="Prototype"/>.</summary>
    public T? Read<T>() where T : class => Prototype.Get<T>();

    /// <summary>
    /// A new dormant instance, to be adjusted and then added to a scene. The current peer, if it has no screen, gets it
    /// without the parts that only show.
    /// </summary>
    public SceneObject Build() => Build(Peer.Running?.Application.HasScreen ?? true);

    internal SceneObject Build(bool forScreen)
    {
        var root = Assemble(forScreen);
        root.Template = this;
        return root;
    }

    /// <summary>A new live instance in the current peer's scene.</summary>
    public SceneObject Instantiate(Vector2 position = default)
    {
        var root = Build();
        root.LocalPosition = position;
        return Scene.Current.Add(root);
    }

    /// <summary>A new instance as the last child of <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(SceneObject parent) => parent.AddChild(Build());

    public override string ToString() => Name;

    /// <param name="forScreen">False to leave out what the template marks as only shown, where nothing is seen.</param>
    private protected abstract SceneObject Assemble(bool forScreen);

    /// <summary>
    /// Where a component of the prototype's root lies in an instance built without a screen, or -1 where it is left out.
    /// </summary>
    private protected virtual int PlaceWithoutScreen(int rootComponent) => rootComponent;

    private protected static int PlaceWithoutScreenIn(Template template, int rootComponent) =>
        template.PlaceWithoutScreen(rootComponent);

    private sealed class CodeTemplate(string name, Func<SceneObject> build) : Template(name)
    {
        private protected override SceneObject Assemble(bool forScreen) => build();
    }
}
