namespace Emberholt.Game.Social;

/// <summary>What the lists of party members, guild members and friends are built from.</summary>
internal static class RosterParts
{
    public const float RowHeight = 36;

    public static readonly Rgba Online = new(0, 255, 255);
    public static readonly Rgba Offline = new(128, 128, 128);

    public static Widget Line(params ReadOnlySpan<SceneObject> cells) => Ui.Row(cells)
        .Spaced(Theme.SmallGap).Padded(Theme.Gap, UIScale.Pixel).Backed("row", Theme.Ink).AtLeast(0, RowHeight);

    /// <summary>A sunken box that is as high as a full page, however few lines it has.</summary>
    public static Widget Page(int lines) =>
        Ui.Inset().Spaced(0).Padded(Theme.SmallGap).AtLeast(0, lines * RowHeight + 2 * Theme.SmallGap);

    /// <summary>A dot to be coloured, in a dark ring.</summary>
    public static Widget StatusDot(out Image dot)
    {
        var ring = Ui.Image(Theme.Frame("white")).Sized(12).At(Anchor.Center);
        ring.Color = Theme.Ink;
        dot = Ui.Image(Theme.Frame("white")).Sized(8).At(Anchor.Center);
        ring.Fit = dot.Fit = ImageFit.Stretch;
        return Ui.Stack(ring, dot).Wide(16);
    }

    public static Widget Level(out Label level) => Level(out _, out level);

    /// <summary>The prefix is given out for lines that may not know the level.</summary>
    public static Widget Level(out Label prefix, out Label level) =>
        Ui.Row(prefix = Ui.Label("Lv.").Colored(Theme.Muted), level = Ui.Label()).Spaced(Theme.SmallGap).Wide(72);

    public static Button RowButton(string icon, string tip) => Ui.IconButton(icon, tip).Sized(36, Theme.ControlHeight);

    /// <summary>Stands in an empty list and says how to fill it.</summary>
    public static Label Hint(string text) => Ui.Paragraph(text).Centered().Colored(Theme.Muted).Wide(300).At(Anchor.Center);
}
