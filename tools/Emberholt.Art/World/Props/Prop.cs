namespace Emberholt.Art.World.Props;

/// <summary>Something that stands on the map. Its foot, in pixels, blocks the way unless it has no width.</summary>
public sealed record Prop(string Name, Picture[] Frames, int FootWidth = 0, int FootDepth = 0, bool Flat = false)
{
    /// <summary>The rows of the picture below the foot, which hold the shadow.</summary>
    public const int Skirt = 4;

    public int Width => Frames[0].Width;

    public int Height => Frames[0].Height;

    public bool Blocks => FootWidth > 0;

    /// <summary>How far it shines at night, in pixels.</summary>
    public int Light => Name switch
    {
        "campfire" or "ember_tree" => 64,
        "lamp" or "brazier" => 52,
        "torch" or "inn" or "smithy" or "guild_hall" => 44,
        "apothecary" or "bank" or "barber_shop" or "cabin" or "farmhouse" or "infirmary" or "jewel_shop" => 36,
        "mage_house" or "post_office" or "stable" or "crystal" or "crystal_ember" or "crystal_violet" => 36,
        "stall_fruit" or "stall_gems" or "stall_potions" => 48,
        _ => 0,
    };

    /// <summary>Outlines the drawings and sets them on a shadow of the given width.</summary>
    public static Prop Standing(string name, Picture[] drawings, int footWidth, int footDepth, int shadowWidth)
    {
        int shadowHeight = Math.Clamp(shadowWidth / 3, 5, 14);
        Picture Finish(Picture drawing)
        {
            int margin = Math.Max(2, (shadowWidth - drawing.Width) / 2 + 2);
            int width = drawing.Width + 2 * margin;
            int height = drawing.Height + 1 + Skirt;
            return drawing.Crop(-margin, -1, width, height)
                .Outline()
                .GroundShadow(width / 2 + 1, height - 1 - (shadowHeight + 1) / 2, shadowWidth, shadowHeight);
        }

        return new Prop(name, [.. drawings.Select(Finish)], footWidth, footDepth);
    }

    public string ImagePath(int frame) => Frames.Length == 1 ? $"props/{Name}.png" : $"props/{Name}_{frame}.png";

    /// <summary>
    /// The same picture without a foot, for ground that is blocked anyway: it spares the navigation mesh.
    /// </summary>
    public Prop AsBackdrop() => this with { FootWidth = 0, FootDepth = 0 };
}
