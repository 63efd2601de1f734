using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Maps;

/// <summary>Covers the blocked cells of a grid with few rectangles.</summary>
internal static class BlockedCells
{
    /// <summary>In world units. <paramref name="blocked"/> lists the top row first, and is used up.</summary>
    public static List<Vector2[]> Outline(bool[] blocked, int width, int height)
    {
        var boxes = new List<Vector2[]>();
        for (var first = 0; first < blocked.Length; first++)
        {
            if (!blocked[first])
            {
                continue;
            }

            var (top, left) = Math.DivRem(first, width);
            var across = 1;
            while (left + across < width && blocked[first + across])
            {
                across++;
            }

            var down = 0;
            while (top + down < height && !blocked.AsSpan(first + down * width, across).Contains(false))
            {
                blocked.AsSpan(first + down * width, across).Clear();
                down++;
            }

            boxes.Add(Outlines.Box(new Vector2(left + across / 2f, height - top - down / 2f), new Vector2(across, down)));
        }

        return boxes;
    }
}
