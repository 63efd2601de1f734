namespace Emberholt.Art.Interface;

/// <summary>One font: its line metrics in pixels, and the glyphs of each face.</summary>
public sealed record Typeface(
    string Name,
    int LineHeight,
    int CapTop,
    int Baseline,
    OrderedDictionary<string, SortedDictionary<char, Glyph>> Faces)
{
    private const int AtlasWidth = 256;

    // The game grows each glyph by a pixel for its outline; neighbours must not touch then.
    private const int GlyphGap = 2;

    /// <summary>A line of text in one colour, for lettering on pictures.</summary>
    public Picture Write(string text, char key, string face = "regular")
    {
        var glyphs = text.Select(character => Faces[face][character]).ToList();
        var line = new Picture(glyphs.Sum(glyph => glyph.Advance), LineHeight);
        int pen = 0;
        foreach (var glyph in glyphs)
        {
            line.Blit(glyph.Picture, pen, CapTop + glyph.Top);
            pen += glyph.Advance;
        }

        return line.Silhouette(key);
    }

    public void Save()
    {
        var all = Faces
            .SelectMany(face => face.Value.Select(g => (Face: face.Key, Code: (int)g.Key, Glyph: g.Value)))
            .ToList();
        var atlas = Atlas.Pack([.. all.Select(entry => entry.Glyph.Picture.Trim())], AtlasWidth, gap: GlyphGap);
        var faces = all.Zip(atlas.Places).GroupBy(
            pair => pair.First.Face,
            pair => $"      \"{pair.First.Code}\": [{string.Join(", ", Metrics(pair.First.Glyph, pair.Second))}]",
            (face, entries) => $"    \"{face}\": {{\n{string.Join(",\n", entries)}\n    }}");

        // Pure white, so that a tint gives exactly its own colour.
        atlas.Picture.Map(colour => new Rgba(255, 255, 255, colour.A)).SavePng(Folders.Content($"fonts/{Name}.png"));
        File.WriteAllText(Folders.Content($"fonts/{Name}.json"), $$"""
            {
              "lineHeight": {{LineHeight}},
              "baseline": {{Baseline}},
              "faces": {
            {{string.Join(",\n", faces)}}
              }
            }

            """);
    }

    private int[] Metrics(Glyph glyph, (int X, int Y) place)
    {
        var (left, top, width, height) = glyph.Picture.Bounds();
        return [place.X, place.Y, width, height, left, CapTop + glyph.Top + top, glyph.Advance];
    }
}
