using System.Runtime.InteropServices;

namespace Emberholt.Engine.Navigation;

/// <summary>The walkable ground of a map, as linked triangles. It is immutable, so peers share one.</summary>
public sealed class NavigationMesh
{
    /// <summary>How far the mesh keeps from every obstacle and from the map's edge: five pixels.</summary>
    public const float Clearance = 5f / 16;

    /// <summary>Points nearer to each other than this are the same point; it absorbs float rounding.</summary>
    internal const float Tolerance = 0.001f;

    internal const float ToleranceSquared = Tolerance * Tolerance;

    internal const int AnyIsland = 0;

    private const int BucketSize = 2;

    private readonly Vector2 size;
    private readonly MeshChunk[] chunks;
    private readonly int columns;
    private readonly List<int>?[] buckets;

    private NavigationMesh(Vector2 size, MeshChunk[] chunks)
    {
        this.size = size;
        this.chunks = chunks;
        Cells = [.. chunks.SelectMany(chunk => chunk.Triangles)];
        Gates = MeshLinker.Link(Cells);
        Islands = MeshLinker.FindIslands(Gates);

        var (right, top) = BucketOf(size);
        columns = right + 1;
        buckets = new List<int>?[columns * (top + 1)];
        for (var cell = 0; cell < Cells.Length; cell++)
        {
            AddToBuckets(cell);
        }
    }

    /// <summary>The mesh of a peer without a map: no point lies on it.</summary>
    public static NavigationMesh Empty { get; } = new(Vector2.Zero, []);

    internal Triangle[] Cells { get; }

    internal Gate[][] Gates { get; }

    internal int[] Islands { get; }

    /// <summary>Builds the mesh of the rectangle from (0, 0) to <paramref name="size"/>, less the obstacles.</summary>
    public static NavigationMesh Build(Vector2 size, IReadOnlyList<Vector2[]> obstacles)
    {
        var inset = new Vector2(Clearance);
        var columns = (int)MathF.Ceiling((size.X - Clearance) / MeshChunk.Size);
        var rows = (int)MathF.Ceiling((size.Y - Clearance) / MeshChunk.Size);
        var chunks = new MeshChunk[columns * rows];
        Parallel.For(0, chunks.Length, index =>
        {
            var corner = new Vector2(index % columns, index / columns) * MeshChunk.Size;
            var opposite = corner + new Vector2(MeshChunk.Size);
            chunks[index] = MeshChunk.Build(Vector2.Max(corner, inset), Vector2.Min(opposite, size - inset), obstacles);
        });
        return new NavigationMesh(size, chunks);
    }

    /// <summary>A mesh with further obstacles cut out. Only the chunks that they touch are triangulated again.</summary>
    internal NavigationMesh Carve(IReadOnlyList<Vector2[]> outlines) =>
        outlines.Count == 0 ? this : new NavigationMesh(size, [.. chunks.Select(chunk => chunk.Carve(outlines))]);

    /// <summary>The nearest point of the mesh, or of one island of it, within a distance that may be infinite.</summary>
    internal MeshPoint? Nearest(Vector2 point, float maxDistance, int island = AnyIsland)
    {
        if (!float.IsFinite(point.LengthSquared()) || !(maxDistance >= 0))
        {
            return null;
        }

        // Nearly every point asked for is on the mesh or close to it, so the search widens step by step.
        var limit = MathF.Min(maxDistance, point.Length() + size.Length()) + Tolerance;
        for (var reach = Tolerance; reach < limit; reach = MathF.Max(1, reach * 2))
        {
            if (NearestWithin(point, reach, island) is { } found)
            {
                return found;
            }
        }

        return NearestWithin(point, limit, island);
    }

    private MeshPoint? NearestWithin(Vector2 point, float reach, int island)
    {
        MeshPoint? nearest = null;
        var least = reach * reach;
        var (left, bottom) = BucketOf(point - new Vector2(reach));
        var (right, top) = BucketOf(point + new Vector2(reach));
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                foreach (var cell in CollectionsMarshal.AsSpan(buckets[y * columns + x]))
                {
                    if (island != AnyIsland && Islands[cell] != island)
                    {
                        continue;
                    }

                    if (Cells[cell].IsFartherThan(point, least))
                    {
                        continue;
                    }

                    var candidate = Cells[cell].ClosestPoint(point);
                    var distance = Vector2.DistanceSquared(candidate, point);
                    if (distance == 0)
                    {
                        return new MeshPoint(point, cell);
                    }

                    if (distance < least)
                    {
                        least = distance;
                        nearest = new MeshPoint(candidate, cell);
                    }
                }
            }
        }

        return nearest;
    }

    private void AddToBuckets(int cell)
    {
        var (left, bottom) = BucketOf(Cells[cell].Min);
        var (right, top) = BucketOf(Cells[cell].Max);
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                (buckets[y * columns + x] ??= []).Add(cell);
            }
        }
    }

    private (int X, int Y) BucketOf(Vector2 point)
    {
        var bucket = Vector2.Clamp(point, Vector2.Zero, size) / BucketSize;
        return ((int)bucket.X, (int)bucket.Y);
    }
}
