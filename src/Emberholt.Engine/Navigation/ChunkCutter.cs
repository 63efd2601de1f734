using Emberholt.Engine.Physics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;

namespace Emberholt.Engine.Navigation;

/// <summary>Cuts the ground that obstacles leave free in one rectangle into triangles.</summary>
internal static class ChunkCutter
{
    // A power of two, so that every corner is exact as a float and neighbouring triangles agree to the bit.
    private static readonly PrecisionModel Precision = new(256);
    private static readonly GeometryFactory Factory = new();

    // One segment a corner: a bevel, which a walker slips round, for the fewest triangles.
    private static readonly BufferParameters Bevelled = new(1);

    public static Triangle[] Cut(Vector2 min, Vector2 max, Vector2[][] obstacles)
    {
        Geometry ground = Factory.ToGeometry(new Envelope(min.X, max.X, min.Y, max.Y));
        if (obstacles.Length > 0)
        {
            // One at a time: widening overlapping outlines in one go now and then loses one of them.
            var widened = obstacles.Select(outline => ToPolygon(outline).Buffer(NavigationMesh.Clearance, Bevelled));
            var blocked = UnaryUnionNG.Union(widened, Factory, Precision);
            ground = OverlayNG.Overlay(ground, blocked, SpatialFunction.Difference, Precision);
        }

        var triangles = new List<Triangle>();
        foreach (var piece in PolygonExtracter.GetPolygons(ground).Where(piece => !piece.IsEmpty))
        {
            foreach (var cut in new ConstrainedDelaunayTriangulator(piece).GetTriangles())
            {
                var a = ToVector(cut.GetCoordinate(0));
                var b = ToVector(cut.GetCoordinate(1));
                var c = ToVector(cut.GetCoordinate(2));
                triangles.Add(Segments.Cross(b - a, c - a) > 0 ? new Triangle(a, b, c) : new Triangle(a, c, b));
            }
        }

        return [.. triangles];
    }

    private static Polygon ToPolygon(Vector2[] corners) =>
        Factory.CreatePolygon([.. corners.Append(corners[0]).Select(corner => new Coordinate(corner.X, corner.Y))]);

    private static Vector2 ToVector(Coordinate coordinate) => new((float)coordinate.X, (float)coordinate.Y);
}
