namespace Emberholt.Art.Creatures;

/// <summary>Steps colours down their ramps, for far limbs and the side away from the light.</summary>
public static class Shading
{
    private const string Darker = "w432109876SsAHhGgcBbCTRrMYyOPpViQ>4321K98765sAahGgDBbNTtrMmyOopVvQq";
    private const int FlankWidth = 2;

    public static Picture Darken(this Picture picture) => picture.Recolour(Darker);

    /// <summary>Darkens the right flank, so that a mirrored drawing is still lit from the left.</summary>
    public static Picture LitFromLeft(this Picture picture)
    {
        var dark = picture.Darken();
        return Picture.Generate(picture.Width, picture.Height, (x, y) =>
            x >= picture.Width / 2 && picture[x + FlankWidth, y].IsClear ? dark[x, y] : picture[x, y]);
    }
}
