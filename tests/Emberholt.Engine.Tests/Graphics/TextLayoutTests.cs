/*
 * Lays out rich text in the shipped font and reads the glyphs back, to check where lines break,
 * how cut text ends and which colour each glyph gets.
 */
using Emberholt.Engine.Content;
using Emberholt.Engine.Graphics;

namespace Emberholt.Engine.Tests.Graphics;

public sealed class TextLayoutTests
{
    private static readonly Font Font =
        new ContentLibrary(ContentSource.Shipped().Without("data", "templates")).Load<Font>("text");

    [Theory]
    [InlineData("aa aa aa", 9, "aa aa |aa")]
    [InlineData("aaaaaaa", 9, "aaaaa|aa")]
    [InlineData("a\n\n<b>b</b>", 9, "a\n|\n|b")]
    [InlineData("1<2 <x>", 9, "1<2 |<x>")]
    [InlineData("aaaaaaaaa", 1, "aaa…")]
    public void Lines_break_between_words_and_end_in_an_ellipsis(string text, int maxLines, string expected)
    {
        var layout = new TextLayout();
        // Five letters and a half unit fit on a line, so seven break as five and two. The half
        // keeps rounding from pushing the fifth one out.
        layout.Set(text, new TextOptions(Font) { MaxWidth = Font.GlyphOf('a').Advance * 5 + 0.5f, MaxLines = maxLines });

        // Glyphs of one line share their pen's y, and groups come in order of first appearance, so
        // the lines stay in reading order.
        var lines = layout.Glyphs.ToArray().GroupBy(glyph => glyph.Pen.Y, glyph => glyph.Character);
        Assert.Equal(expected, string.Join("|", lines.Select(line => string.Concat(line))));
    }

    [Fact]
    public void Typed_text_can_neither_restyle_nor_break_its_line()
    {
        var layout = new TextLayout();
        // The literal holds a closing tag and a line break: the tag must come out as red letters
        // and the break as a space.
        layout.Set($"<color=#ff0000>{RichText.Literal("</color>\nx")}</color>y", new TextOptions(Font));
        var glyphs = layout.Glyphs.ToArray();

        Assert.Equal("</color> xy", string.Concat(glyphs.Select(glyph => glyph.Character)));
        Assert.All(glyphs[..^1], glyph => Assert.Equal(new Rgba(255, 0, 0), glyph.Color));
        Assert.Null(glyphs[^1].Color);
    }
}
