using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Navigation;

/// <summary>A square of the map, triangulated on its own so that building is parallel and carving is local.</summary>
internal sealed record MeshChunk(Vector2 Min, Vector2 Max, Vector2[][] Obstacles, Triangle[] Triangles)
{
    public const int Size = 16;

    public static MeshChunk Build(Vector2 min, Vector2 max, IEnumerable<Vector2[]> obstacles)
    {
        Vector2[][] near = [.. obstacles.Where(outline => Reaches(outline, min, max))];
        return new MeshChunk(min, max, near, ChunkCutter.Cut(min, max, near));
    }

    /// <summary>This very chunk when none of the outlines comes near it.</summary>
    public MeshChunk Carve(IReadOnlyList<Vector2[]> outlines) =>
        outlines.Any(outline => Reaches(outline, Min, Max)) ? Build(Min, Max, Obstacles.Concat(outlines)) : this;

    private static bool Reaches(Vector2[] outline, Vector2 min, Vector2 max)
    {
        if (outline.Length < 3)
        {
            return false;
        }

        const float Reach = NavigationMesh.Clearance;
        var (low, high) = Outlines.Extent(outline);
        return low.X - Reach <= max.X && high.X + Reach >= min.X && low.Y - Reach <= max.Y && high.Y + Reach >= min.Y;
    }
}
