namespace Emberholt.Engine.Graphics;

/// <summary>The face and colour in force while rich text is read from left to right.</summary>
internal sealed class RichTextState
{
    private readonly Stack<Rgba> colors = new();
    private int bold;
    private int italic;

    public FontFace Face => (bold > 0 ? FontFace.Bold : 0) | (italic > 0 ? FontFace.Italic : 0);
    public Rgba? Color => colors.TryPeek(out var color) ? color : null;

    public void Reset()
    {
        colors.Clear();
        bold = italic = 0;
    }

    /// <summary>Applies the tag that the text begins with and gives its length, or 0 when it begins with none.</summary>
    public int ReadTag(ReadOnlySpan<char> text)
    {
        var end = text[0] == '<' ? text.IndexOf('>') : -1;
        if (end < 0)
        {
            return 0;
        }

        var tag = text[1..end];
        switch (tag)
        {
            case "b":
                bold++;
                break;
            case "/b":
                bold = Math.Max(0, bold - 1);
                break;
            case "i":
                italic++;
                break;
            case "/i":
                italic = Math.Max(0, italic - 1);
                break;
            case "/color":
                colors.TryPop(out _);
                break;
            case var _ when tag.StartsWith("color=") && RichText.TryParseColor(tag["color=".Length..], out var color):
                colors.Push(color);
                break;
            default:
                return 0;
        }

        return end + 1;
    }
}
