using System.Text.Json.Nodes;
using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Maps;

/// <summary>An object of a Tiled object layer, or a collision shape of a tile. In pixels, y down.</summary>
internal sealed class MapObject(MapNode node)
{
    public MapNode Node => node;
    public string Where => node.Where;
    public int Id => node.Int("id");
    public string Name => node.Text("name");

    /// <summary>Tiled 1.9 alone calls this field "class".</summary>
    public string Type => node.Has("class") ? node.Text("class") : node.Text("type");

    public Vector2 Origin => node.Pair("x", "y");
    public Vector2 Size => node.Pair("width", "height");

    public IEnumerable<KeyValuePair<string, JsonNode?>> Properties =>
        node.List("properties").Select(property => KeyValuePair.Create(property.Text("name"), property.Copy("value")));

    /// <summary>The corners of its shape, or none for a point.</summary>
    public Vector2[]? Outline(int ellipseCorners)
    {
        Vector2[] corners;
        if (node.Has("polygon"))
        {
            corners = [.. node.List("polygon").Select(corner => corner.Pair("x", "y"))];
            if (corners.Length < 3)
            {
                throw node.Fault("polygon", "expected at least three corners");
            }
        }
        else if (Size.X > 0 && Size.Y > 0)
        {
            corners = node.Flag("ellipse")
                ? Outlines.Ellipse(Size / 2, Size, ellipseCorners)
                : Outlines.Box(Size / 2, Size);
        }
        else
        {
            return null;
        }

        var (origin, rotation) = (Origin, node.Float("rotation"));
        return Array.ConvertAll(corners, corner => origin + Segments.Rotate(corner, rotation));
    }
}
