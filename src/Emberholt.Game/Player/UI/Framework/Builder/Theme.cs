namespace Emberholt.Game.Players;

/// <summary>The look of the interface: its colours, sizes, fonts and sprites.</summary>
public static class Theme
{
    /// <summary>The usual room between widgets, in layout units.</summary>
    public const float Gap = 8;
    public const float SmallGap = 4;

    /// <summary>The height of buttons, fields and rows.</summary>
    public const float ControlHeight = 32;
    public const float IconSize = 32;
    public const float SlotSize = 44;

    /// <summary>Text on parchment.</summary>
    public static readonly Rgba Ink = Rgba.FromRgb(0x3d2431);

    /// <summary>Lesser text on parchment.</summary>
    public static readonly Rgba Muted = Rgba.FromRgb(0x8f5a3c);

    /// <summary>Headings on parchment.</summary>
    public static readonly Rgba Accent = Rgba.FromRgb(0x8c2439);

    /// <summary>Good news on parchment.</summary>
    public static readonly Rgba Good = Rgba.FromRgb(0x357a42);

    /// <summary>Bad news on parchment.</summary>
    public static readonly Rgba Bad = Rgba.FromRgb(0xc93c3e);

    /// <summary>Text on wood, on dark panels and over the world.</summary>
    public static readonly Rgba Light = Rgba.FromRgb(0xfffbef);

    /// <summary>What stands out on dark panels.</summary>
    public static readonly Rgba Gold = Rgba.FromRgb(0xffe577);

    public static readonly Rgba Parchment = Rgba.FromRgb(0xf5e1b0);
    public static readonly Rgba Outline = Rgba.FromRgb(0x1b1526);
    public static readonly Rgba Focus = Rgba.FromRgb(0xe5832e);

    /// <summary>Laid over what is out of reach: the screen behind a dialog, a skill that is cooling down.</summary>
    public static readonly Rgba Shade = Outline.Fade(0.65f);

    /// <summary>Darkens a button without a hover sprite while the pointer is elsewhere.</summary>
    public static readonly Rgba Resting = Rgba.FromRgb(0xeee6dc);

    public static Font TextFont => Peer.Current.Content.Load<Font>("text");

    /// <summary>For amounts and key hints; ASCII only.</summary>
    public static Font SmallFont => Peer.Current.Content.Load<Font>("small");

    /// <summary>A frame of the sheet <c>ui/theme</c>.</summary>
    public static Sprite Frame(string name) => Peer.Current.Content.Load<SpriteSheet>("ui/theme")[name];

    /// <summary>A frame of the sheet <c>icons/hud</c>.</summary>
    public static Sprite Icon(string name) => Peer.Current.Content.Load<SpriteSheet>("icons/hud")[name];

    /// <summary>The four states of the frames "button", "button_primary" or "button_danger".</summary>
    public static ButtonSkin ButtonSkin(string name) =>
        new(Frame(name), Frame(name + "_hover"), Frame(name + "_pressed"), Frame(name + "_disabled"));
}
