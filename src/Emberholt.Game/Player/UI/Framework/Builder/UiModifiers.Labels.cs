namespace Emberholt.Game.Players;

public static partial class UiModifiers
{
    public static Label Bold(this Label label)
    {
        label.Face |= FontFace.Bold;
        return label;
    }

    public static Label Colored(this Label label, Rgba color)
    {
        label.Color = color;
        return label;
    }

    public static Label Centered(this Label label)
    {
        label.Align = TextAlign.Center;
        return label;
    }

    /// <summary>Twice the size.</summary>
    public static Label Large(this Label label)
    {
        label.Zoom = 2;
        return label;
    }

    /// <summary>With a dark outline, and light unless it has a colour: readable on anything.</summary>
    public static Label Outlined(this Label label)
    {
        label.Outline = Theme.Outline;
        label.Color ??= Theme.Light;
        return label;
    }

    /// <summary>Shows tags as they are typed: for names and whatever else a player wrote.</summary>
    public static Label Literal(this Label label)
    {
        label.Rich = false;
        return label;
    }

    /// <summary>Takes the room left in its row, and ends in an ellipsis when that is too little.</summary>
    public static Label Ellipsis(this Label label)
    {
        label.Fit = TextFit.Ellipsis;
        label.Grow = 1;
        return label;
    }
}
