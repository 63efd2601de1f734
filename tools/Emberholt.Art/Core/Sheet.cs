/*
 * Gathers named frames in order, packs their pictures into one image and describes them in JSON
 * that is written by hand. Painters set the pivot, rates and ground, add frames, and call Save
 * last, since it writes only what the sheet holds at that moment. Recoloured makes a second,
 * independent sheet from the frames added so far, so it too belongs after the last Add.
 */
namespace Emberholt.Art.Core;

/// <summary>Collects frames and writes them as content/sprites/NAME.png and .json, with a contact sheet.</summary>
public sealed class Sheet(string name)
{
    private const int MaxWidth = 512;

    private readonly OrderedDictionary<string, Frame> frames = [];

    public int[]? Pivot { get; set; }

    /// <summary>Frames per second, by clip name or its first word.</summary>
    public OrderedDictionary<string, int> Rates { get; } = [];

    /// <summary>The palette key behind the contact sheet.</summary>
    public char Ground { get; set; } = 'G';

    public Sheet Add(string frameName, Picture picture, int[]? pivot = null, int[]? border = null) =>
        Add(new Frame(frameName, picture, pivot, border));

    public Sheet Add(params IEnumerable<Frame> added)
    {
        foreach (var frame in added)
        {
            // Throws when the name is already taken, so a frame can't silently replace another.
            frames.Add(frame.Name, frame);
        }

        return this;
    }

    /// <summary>Adds the frames CLIP_0, CLIP_1 and so on.</summary>
    public Sheet AddClip(string clip, params IEnumerable<Picture> pictures) =>
        Add(pictures.Select((picture, i) => new Frame($"{clip}_{i}", picture)));

    /// <summary>The same sheet under another name, with palette keys replaced.</summary>
    public Sheet Recoloured(string newName, string keyMap)
    {
        // The copy shares the pivot array itself, while the rates are copied one by one into its
        // own dictionary. A key map of just '>' has no keys to replace, so it only renames the
        // sheet.
        var copy = new Sheet(newName) { Pivot = Pivot, Ground = Ground };
        foreach (var (clip, rate) in Rates)
        {
            copy.Rates[clip] = rate;
        }

        return copy.Add(frames.Values.Select(frame => frame with { Picture = frame.Picture.Recolour(keyMap) }));
    }

    public void Save()
    {
        // Frames that look the same share one rectangle.
        var distinct = new List<Picture>();
        // The filter runs as the loop goes, so each frame is compared with the pictures kept so
        // far. If the third of three frames repeats the first, two pictures are packed.
        foreach (var frame in frames.Values.Where(frame => !distinct.Exists(frame.Picture.SameAs)))
        {
            distinct.Add(frame.Picture);
        }

        var atlas = Atlas.Pack(distinct, MaxWidth, gap: 1);
        // Places is read by position in the distinct list, so that list must not be reordered
        // after packing. In the example above the frames use places 0, 1 and 0.
        var entries = frames.Values.Select(frame => Entry(frame, atlas.Places[distinct.FindIndex(frame.Picture.SameAs)]));
        atlas.Picture.SavePng(Folders.Content($"sprites/{name}.png"));
        File.WriteAllText(Folders.Content($"sprites/{name}.json"), Json(entries));
        ContactSheet.Save(name, frames.Values.Select(frame => frame.Picture), Ground);
    }

    private static string Field(string key, int[] numbers) => $"\"{key}\": [{string.Join(", ", numbers)}]";

    private static string Entry(Frame frame, (int X, int Y) place)
    {
        List<string> fields = [Field("rect", [place.X, place.Y, frame.Picture.Width, frame.Picture.Height])];
        if (frame.Pivot != null)
        {
            fields.Add(Field("pivot", frame.Pivot));
        }

        if (frame.Border != null)
        {
            fields.Add(Field("border", frame.Border));
        }

        return $"    \"{frame.Name}\": {{ {string.Join(", ", fields)} }}";
    }

    private string Json(IEnumerable<string> entries)
    {
        // The sheet's pivot is written once at the top, apart from any pivot a single frame
        // carries in its own entry.
        List<string> fields = Pivot == null ? [] : [Field("pivot", Pivot)];
        if (Rates.Count > 0)
        {
            fields.Add($"\"rates\": {{ {string.Join(", ", Rates.Select(rate => $"\"{rate.Key}\": {rate.Value}"))} }}");
        }

        fields.Add($"\"frames\": {{\n{string.Join(",\n", entries)}\n  }}");
        return $"{{\n  {string.Join(",\n  ", fields)}\n}}\n";
    }
}
