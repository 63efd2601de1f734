/*
 * Steps a realm with one idle player and records how many bytes each client frame allocates, after
 * a warm-up whose samples are dropped.
 */
namespace Emberholt.Benchmarks.Measures;

/// <summary>What a client allocates while its player stands in the village.</summary>
internal static class IdleClient
{
    private const int WarmUpFrames = 1500;
    private const int Frames = 3000;

    public static IEnumerable<Figure> Measure()
    {
        using var realm = TestRealm.Shipped();
        var client = Adventurer.Join(realm);
        Run(WarmUpFrames);
        // The mean lets rare allocations count: one of 300,000 bytes in 3000 frames adds 100.
        return [new("client_idle_alloc_bytes", Run(Frames).Mean, 256, $"the mean of {Frames} frames")];

        Samples Run(int frames)
        {
            var bytes = new Samples();
            for (var frame = 0; frame < frames; frame++)
            {
                realm.Server.Step();
                // Read after the server's step, which shares this thread and would otherwise be
                // counted.
                var before = GC.GetAllocatedBytesForCurrentThread();
                client.StepAndDraw();
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            }

            return bytes;
        }
    }
}
