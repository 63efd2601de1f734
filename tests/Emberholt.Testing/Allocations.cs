namespace Emberholt.Testing;

public static class Allocations
{
    /// <summary>
    /// The fewest bytes the current thread allocates in any one of <paramref name="passes"/> runs of
    /// <paramref name="pass"/>. A ping, a ticking clock or the runtime recompiling a hot method may allocate in one
    /// pass; a leak allocates in every one.
    /// </summary>
    public static long Fewest(int passes, Action pass)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < passes; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            pass();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
