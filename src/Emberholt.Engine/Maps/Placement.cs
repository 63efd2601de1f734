using Emberholt.Engine.Content;
using Emberholt.Engine.Physics;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Maps;

/// <summary>An object that the map puts into the scene of every peer.</summary>
public sealed class Placement
{
    private readonly Lazy<Template> template;
    private readonly Vector2[]? outline;
    private readonly string where;

    internal Placement(ContentLibrary library, MapObject source, Vector2 position, Vector2[]? outline)
    {
        this.outline = outline;
        where = source.Where;
        SceneId = source.Id;
        TemplateName = source.Type;
        Name = source.Name.Length > 0 ? source.Name : source.Type;
        Position = position;

        // Not yet: a template may refer to the map, and then the templates are still being read.
        template = new Lazy<Template>(() => library.Vary(
            library.FindTemplate(TemplateName)
                ?? throw new ContentException($"{where}.type", $"there is no template '{TemplateName}'"),
            source.Properties,
            where));
    }

    public int SceneId { get; }
    public string TemplateName { get; }

    /// <summary>The object's name in the map, or else its template's.</summary>
    public string Name { get; }

    public Vector2 Position { get; }

    /// <summary>A new dormant instance, with the map's overrides and shape.</summary>
    public SceneObject Build()
    {
        var root = template.Value.Build();
        root.Name = Name;
        root.SceneId = SceneId;
        root.LocalPosition = Position;
        if (outline is not null)
        {
            var collider = root.GetInChildren<Collider>()
                ?? throw new ContentException(where, $"it has a shape, but '{TemplateName}' has no collider");
            collider.Offset = Vector2.Zero;
            collider.Outline = [.. outline.Select(corner => (corner - collider.Position) / collider.Object.Scale)];
        }

        return root;
    }
}
