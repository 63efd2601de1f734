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
    private readonly TestRealm realm;
    private readonly Crowd crowd;
    private readonly Area world;
    private readonly int size;

    private ServerTick(int size)
    {
        this.size = size;
        realm = new TestRealm(Battlefield.Load(size), Battlefield.MapName);
        world = TileMap.Of(realm.Server.Peer)!.Bounds;
        crowd = new Crowd(realm, world, Players * size, Monsters * size);
        Run(WarmUpTicks, new Samples());
    }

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
            single.Run(TicksPerRound, single.ticks);
            twice.Run(TicksPerRound, twice.ticks);
            for (var tick = 0; tick < TicksPerRound; tick++)
            {
                east.Run(1, apart);
                west.Run(1, apart);
            }
        }

        var control = $"two separate worlds: {2 * apart.Mean / single.ticks.Mean:0.00}";
        return
        [
            new("server_tick_ms", single.ticks.Mean, 12, single.Describe()),
            new("server_scaling", twice.ticks.Mean / single.ticks.Mean, 2.3, $"{twice.Describe()}; {control}"),
        ];
    }

    public void Dispose() => realm.Dispose();

    private void Run(int count, Samples samples)
    {
        for (var tick = 0; tick < count; tick++)
        {
            crowd.Play();
            samples.Time(() => realm.Server.Step());
        }
    }

    private string Describe() =>
        $"{Census.Take(realm.Server.Peer, world).Require(Players * size, Monsters * size)}; "
        + $"median {ticks.Median:0.0} ms, p99 {ticks.Percentile(99):0.0} ms";
}
