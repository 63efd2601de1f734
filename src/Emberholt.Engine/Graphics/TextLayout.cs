using System.Runtime.InteropServices;

namespace Emberholt.Engine.Graphics;

/// <summary>A text broken into lines of glyphs, measured in the font's pixels. Keep one and set it again.</summary>
public sealed class TextLayout
{
    private const char Ellipsis = '…';

    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<(int End, float Width)> lines = [];
    private readonly RichTextState markup = new();
    private string? text;

    public TextOptions Options { get; private set; }

    /// <summary>The widest line by the height of all lines. Lines are aligned within this width.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>Whether some of the text gave way to an ellipsis.</summary>
    public bool IsCut { get; private set; }

    /// <summary>Every character but the tags; spaces and line breaks too, so that a caret can stand on them.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>Lays the text out, unless it and the options are as last time.</summary>
    public void Set(string newText, in TextOptions options)
    {
        if (newText == text && options == Options)
        {
            return;
        }

        text = newText;
        Options = options;
        Shape(newText);
        BreakLines();
        Place();
    }

    private void Shape(string source)
    {
        glyphs.Clear();
        markup.Reset();
        for (var i = 0; i < source.Length; i++)
        {
            var character = source[i];
            if (Options.Rich && markup.ReadTag(source.AsSpan(i)) is > 0 and var length)
            {
                i += length - 1;
            }
            else if (character is not (RichText.TagBreaker or '\r'))
            {
                var glyph = character == '\n'
                    ? default
                    : Options.Font.GlyphOf(character == '\t' ? ' ' : character, Options.Face | markup.Face);
                glyphs.Add(new PlacedGlyph(character, glyph, default, markup.Color, i));
            }
        }
    }

    private void BreakLines()
    {
        lines.Clear();
        IsCut = false;
        var start = 0;
        while (true)
        {
            var end = EndOfLine(start);
            if (end < glyphs.Count && lines.Count + 1 >= Options.MaxLines)
            {
                end = CutShort(start);
            }

            lines.Add((end, Width(start, end)));
            var brokenByHand = end > start && glyphs[end - 1].Character == '\n';
            if (end == glyphs.Count && (!brokenByHand || lines.Count >= Options.MaxLines))
            {
                return;
            }

            start = end;
        }
    }

    private int EndOfLine(int start)
    {
        var afterSpace = -1;
        var width = 0f;
        for (var i = start; i < glyphs.Count; i++)
        {
            var placed = glyphs[i];
            width += placed.Glyph.Advance;
            if (placed.Character == '\n')
            {
                return i + 1;
            }

            if (placed.Character == ' ')
            {
                afterSpace = i + 1;
            }
            else if (width > Options.MaxWidth && i > start)
            {
                return afterSpace > 0 ? afterSpace : i;
            }
        }

        return glyphs.Count;
    }

    /// <summary>Ends the text with an ellipsis in the line that begins at <paramref name="start"/>.</summary>
    private int CutShort(int start)
    {
        var ellipsis = Options.Font.GlyphOf(Ellipsis, Options.Face);
        var room = Options.MaxWidth - ellipsis.Advance;
        var end = start;
        while (end < glyphs.Count - 1 && glyphs[end].Character != '\n' && (room -= glyphs[end].Glyph.Advance) >= 0)
        {
            end++;
        }

        glyphs[end] = glyphs[end] with { Character = Ellipsis, Glyph = ellipsis };
        glyphs.RemoveRange(end + 1, glyphs.Count - end - 1);
        IsCut = true;
        return glyphs.Count;
    }

    private float Width(int start, int end)
    {
        // The spaces at which a line wrapped take no room.
        while (end > start && end < glyphs.Count && glyphs[end - 1].Character == ' ')
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += glyphs[i].Glyph.Advance;
        }

        return width;
    }

    private void Place()
    {
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = Math.Max(widest, line.Width);
        }

        var placed = CollectionsMarshal.AsSpan(glyphs);
        var index = 0;
        var top = 0f;
        foreach (var (end, width) in lines)
        {
            var x = MathF.Floor((widest - width) * (int)Options.Align / 2);
            for (; index < end; index++)
            {
                placed[index].Pen = new Vector2(x, top);
                x += placed[index].Glyph.Advance;
            }

            top += Options.Font.LineHeight;
        }

        Size = new Vector2(widest, top);
    }
}
