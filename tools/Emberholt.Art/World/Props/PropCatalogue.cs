/*
 * Gathers the props of the grid files, Trees, Houses and Fixtures into one dictionary that keeps
 * the order in which they were added. Names must be unique across all four sources, since Add
 * throws on a repeat. Drawn turns each setting of the grid files into a prop and passes fences on
 * to Joining.
 */
namespace Emberholt.Art.World.Props;

/// <summary>Every prop that the map can use, by name.</summary>
public sealed class PropCatalogue
{
    private readonly OrderedDictionary<string, Prop> props = [];

    public PropCatalogue()
    {
        var grids = GridFile.Load("world/props.txt", "world/houses.txt");
        var drawn = grids.Settings.Select(setting => Drawn(grids, setting));
        foreach (var prop in drawn.Concat(new Trees(grids).All()).Concat(new Houses(grids).All()).Concat(Fixtures.All()))
        {
            props.Add(prop.Name, prop);
        }
    }

    public IEnumerable<Prop> All => props.Values;

    public Prop this[string name] =>
        props.GetValueOrDefault(name) ?? throw new FormatException($"There is no prop '{name}'.");

    private static Prop Drawn(GridFile grids, string[] setting)
    {
        // A name alone makes a prop without a foot, which does not block; two numbers after it
        // give the foot's width and depth in pixels.
        var (name, width, depth) = setting switch
        {
            ["prop", var n] => (n, 0, 0),
            ["prop", var n, var w, var d] => (n, int.Parse(w), int.Parse(d)),
            _ => throw new FormatException($"world/props.txt: '@{string.Join(' ', setting)}' is not a prop."),
        };
        Picture[] drawings = grids.Has($"{name}_0") ? grids.Family(name) : [grids[name].Trim()];
        var prop = Prop.Standing(name, drawings, width, depth, width > 0 ? width + 5 : drawings[0].Width);
        return name.StartsWith("fence") ? Joining(prop, drawings[0]) : prop;
    }

    /// <summary>Cuts off the outline and the shadow where a length of fence meets the next one.</summary>
    private static Prop Joining(Prop fence, Picture drawing)
    {
        var whole = fence.Frames[0];
        // A fence wider than high keeps its shadow and loses its side margins. Any other is
        // outlined afresh without a shadow and loses the top row of its outline.
        var joining = drawing.Width > drawing.Height
            ? whole.Centre(drawing.Width, whole.Height)
            : drawing.Pad(1).Outline().Crop(0, 1, drawing.Width + 2, drawing.Height + Prop.Skirt);
        return fence with { Frames = [joining] };
    }
}
