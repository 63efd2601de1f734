using System.Diagnostics;

namespace Emberholt.Benchmarks.Measures;

/// <summary>A full server's step, and how it grows with a world twice the size.</summary>
internal sealed class ServerTick : IDisposable
{
    private const int Players = 500;
    private const int Monsters = 2000;
    private const int WarmUpTicks = 300;
    private const int Rounds = 3;

    // Five seconds, so that each round holds one checkpoint.
    private const int TicksPerRound = 250;

    private readonly Samples ticks = new();
    private readonly Samples allocated = new();
    private readonly TestRealm realm;
    private readonly Crowd crowd;
    private readonly Area world;
    private readonly int size;
    private long bytesSent;
    private int ticksMeasured;

    public ServerTick(int size)
    {
        this.size = size;
        realm = new TestRealm(Battlefield.Load(size), Battlefield.MapName);
        world = TileMap.Of(realm.Server.Peer)!.Bounds;
        crowd = new Crowd(realm, world, Players * size, Monsters * size);
        Run(WarmUpTicks, new Samples());
    }

    private int PlayerCount => Players * size;

    public static IEnumerable<Figure> Measure()
    {
        using var single = new ServerTick(1);
        using var twice = new ServerTick(2);

        // The control: two worlds apart are exactly twice the work, so what they cost beyond that is the caches' doing.
        using var east = new ServerTick(1);
        using var west = new ServerTick(1);
        var apart = new Samples();

        // In turns, so that whatever else the machine does falls on all.
        for (var round = 0; round < Rounds; round++)
        {
            single.Measure(TicksPerRound);
            twice.Measure(TicksPerRound);
            for (var tick = 0; tick < TicksPerRound; tick++)
            {
                east.Run(1, apart);
                west.Run(1, apart);
            }
        }

        var scaling = twice.ticks.Mean / single.ticks.Mean;
        var control = 2 * apart.Mean / single.ticks.Mean;
        return
        [
            new("server_big_tick_ms", twice.ticks.Mean, 11, twice.Describe()),
            new("server_big_tick_p99_ms", twice.ticks.Percentile(99), 16.7, "the same step's 99th percentile"),
            new("server_tick_ms", single.ticks.Mean, 6, single.Describe()),
            new("server_scaling_over_control", scaling / control, 1.1,
                $"the doubled step is {scaling:0.00} times the single; two separate worlds stepped in turn, {control:0.00}"),
            new("server_alloc_bytes", twice.allocated.Mean, 16384, "allocated by the doubled world's step, mean"),
            new("server_down_kb_per_player", twice.DownKilobytesPerPlayer, null,
                $"what the server sends each of {twice.PlayerCount} players a second, in KB"),
        ];
    }

    public void Dispose() => realm.Dispose();

    private double DownKilobytesPerPlayer => bytesSent / 1024.0 / PlayerCount / (ticksMeasured * TestPeer.FrameTime);

    private void Measure(int count)
    {
        // The bots read what a step sent at their next turn, so the traffic counted is that of all steps but the last.
        long sentBefore = 0;
        for (var tick = 0; tick < count; tick++)
        {
            crowd.Play();
            if (tick == 0)
            {
                sentBefore = crowd.BytesSent;
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            realm.Server.Step();
            var elapsed = Stopwatch.GetElapsedTime(start);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            ticks.Add(elapsed.TotalMilliseconds);
        }

        bytesSent += crowd.BytesSent - sentBefore;
        ticksMeasured += count - 1;
    }

    private void Run(int count, Samples samples)
    {
        for (var tick = 0; tick < count; tick++)
        {
            crowd.Play();
            samples.Time(() => realm.Server.Step());
        }
    }

    /// <summary>Who is in the world and what they are doing, if that is the battle that the figures claim to measure.</summary>
    public Census TakeCensus() => Census.Take(realm.Server.Peer, world).Require(Players * size, Monsters * size, deaths: true);

    private string Describe() =>
        $"{TakeCensus()}; "
        + $"median {ticks.Median:0.0} ms, p99 {ticks.Percentile(99):0.0} ms";
}
