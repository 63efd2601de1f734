namespace Emberholt.Engine.Graphics;

/// <summary>
/// The markup of texts: &lt;b&gt;, &lt;i&gt; and &lt;color=#rrggbb&gt; or a colour's name, each with its end tag.
/// </summary>
public static class RichText
{
    /// <summary>Takes no room. After a '&lt;' it keeps what follows from being read as a tag.</summary>
    internal const char TagBreaker = '\u200b';

    /// <summary>Makes text that a player typed safe to put into rich text: it shows as typed, on one line.</summary>
    public static string Literal(string? text) =>
        text is null ? "" : text.Replace("<", "<" + TagBreaker).ReplaceLineEndings(" ");

    internal static bool TryParseColor(ReadOnlySpan<char> text, out Rgba color)
    {
        text = text.Trim("\"'");
        int? rgb = text switch
        {
            "white" => 0xffffff,
            "black" => 0x1b1526,
            "grey" or "gray" => 0x757890,
            "red" => 0xd6442b,
            "green" => 0x58a04a,
            "lime" => 0x8bc35a,
            "blue" => 0x3572bd,
            "cyan" => 0x93d8ee,
            "yellow" => 0xffe577,
            "orange" => 0xe5832e,
            "purple" => 0x9558bd,
            "magenta" => 0xe26d9b,
            _ => null,
        };
        color = Rgba.FromRgb(rgb ?? 0);
        return rgb is not null || Rgba.TryParse(text, out color);
    }
}
