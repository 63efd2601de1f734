/*
 * Times path searches in the server's navigation world, one by one, over random pairs of points.
 * Search runs twice with the same random source: the first pass only warms up, and the second,
 * with new pairs, gives the figures.
 */
namespace Emberholt.Benchmarks.Measures;

/// <summary>Searches between random walkable points of the shipped map.</summary>
internal static class PathSearch
{
    private const int Searches = 20_000;
    private const float MaxDistance = 20;

    public static IEnumerable<Figure> Measure()
    {
        using var realm = TestRealm.Shipped();
        using var scope = realm.Server.Peer.Enter();
        var random = new Random(1);
        Search(random);
        var times = Search(random);
        var remark = $"the median of {Searches}; p99 {times.Percentile(99) * 1000:0} us";
        // Samples are in milliseconds, so the factor of 1000 gives microseconds.
        return [new("path_us", times.Median * 1000, 50, remark)];
    }

    private static Samples Search(Random random)
    {
        var times = new Samples();
        var path = new List<Vector2>();
        for (var done = 0; done < Searches;)
        {
            var from = Crowd.PointIn(TileMap.Current!.Bounds, random);
            var to = Crowd.PointIn(Area.Around(from, new Vector2(2 * MaxDistance)), random);
            // The square's corners lie beyond the limit; such pairs are redrawn and do not count
            // as done.
            if (Vector2.Distance(from, to) <= MaxDistance)
            {
                times.Time(() => NavigationWorld.Current.FindPath(from, to, path));
                done++;
            }
        }

        return times;
    }
}
