/*
 * Combines drawn markers with rings and a shadow that are computed as shapes. The padding gives
 * each ring a free pixel all round for its outline.
 */
using Emberholt.Art.Effects;

namespace Emberholt.Art.Objects;

/// <summary>Paints the signs that the game lays over the world and the minimap.</summary>
public sealed class MarkersPainter : IPainter
{
    public string Name => "objects/markers";

    public void Paint()
    {
        var ring = Shapes.Ring(22, 12, 'w');
        // Blanks the middle four of the 22 columns, which splits the ring into a left and a right
        // bracket.
        var brackets = Picture.Generate(22, 12, (x, y) => x is >= 9 and <= 12 ? default : ring[x, y]);
        var sheet = new Sheet(Name) { Rates = { ["typing"] = 4 } };
        sheet.Add(GridFile.Load("objects/markers.txt").Frames)
            .Add("target_ring", brackets.Silhouette('R').Pad(1).Outline('m'))
            .Add("selection_ring", ring.Silhouette('Y').Pad(1).Outline('o'))
            .Add("white_ring", ring.Pad(1).Outline('1'))
            .Add("shadow", PictureEdits.Ellipse(14, 6, '~'))
            .Save();
    }
}
