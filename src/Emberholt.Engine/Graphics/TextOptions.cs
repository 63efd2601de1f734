namespace Emberholt.Engine.Graphics;

/// <summary>How a text is set. Widths are in the font's pixels.</summary>
public readonly record struct TextOptions(Font Font)
{
    public bool Rich { get; init; } = true;
    public FontFace Face { get; init; }
    public TextAlign Align { get; init; }

    /// <summary>Lines wrap at this width, between words where they can.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;

    /// <summary>What does not fit into this many lines gives way to an ellipsis.</summary>
    public int MaxLines { get; init; } = int.MaxValue;
}
