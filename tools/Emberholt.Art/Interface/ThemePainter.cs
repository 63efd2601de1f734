/*
 * Gathers the theme's frames into one sheet, adding joystick parts and plain white shapes that are
 * computed from ellipses and fills. The same loaded grids then go to ThemeSampler, which draws a
 * preview from them.
 */
namespace Emberholt.Art.Interface;

/// <summary>Paints the UI theme: the drawn frames, and the round and plain shapes that are not worth drawing.</summary>
public sealed class ThemePainter : IPainter
{
    private static readonly Rgba White = new(255, 255, 255);

    public string Name => "ui/theme";

    public void Paint()
    {
        var grids = GridFile.Load("ui/theme.txt");
        new Sheet(Name)
            .Add(grids.Frames)
            .Add("joystick_base", JoystickBase(grids["arrow_up"]))
            .Add("joystick_knob", Rings(24, "k8765").Blit(Dome(16), 4, 4))
            .Add("white", Picture.Generate(4, 4, (_, _) => White))
            .Add("disc", PictureEdits.Ellipse(32, 32, 'w').Map(colour => White.WithAlpha(colour.A)))
            .Save();
        ThemeSampler.Save(grids);
    }

    /// <summary>Concentric discs, each one pixel inside the last.</summary>
    private static Picture Rings(int size, string keys)
    {
        var rings = new Picture(size, size);
        foreach (var (inset, key) in keys.Index())
        {
            // Each smaller disc covers all but a one pixel rim of the last. For size 24 and five
            // keys the sizes are 24, 22, 20, 18 and 16, so the knob's 16 pixel dome at 4, 4 fits
            // the innermost disc.
            rings.Blit(Disc(size - 2 * inset, key), inset, inset);
        }

        return rings;
    }

    private static Picture Disc(int size, char key) => PictureEdits.Ellipse(size, size, key);

    private static Picture Dome(int size) =>
        Disc(size, 'O').Blit(Disc(size - 3, 'y'), 1, 1).Blit(Disc(size / 3, 'Y'), 3, 3);

    private static Picture JoystickBase(Picture arrow)
    {
        // The centre is made translucent before the arrows are added, so a 'K' in an arrow stays
        // opaque.
        var pad = Rings(56, "k975K").Map(colour => colour == Palette.Of('K') ? colour.WithAlpha(130) : colour);
        for (int side = 0; side < 4; side++)
        {
            // The arrow is always stamped at the top and the pad then turned, so four rounds put
            // one on each side and bring the pad upright again.
            pad = pad.Blit(arrow, (pad.Width - arrow.Width) / 2, 4).Rotate();
        }

        return pad;
    }
}
