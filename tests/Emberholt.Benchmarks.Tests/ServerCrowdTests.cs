/*
 * Takes one census of the server benchmark at size 2, so its figures keep standing for 1,000
 * players and 4,000 monsters, with enough moving, casting and dead.
 */
using Emberholt.Benchmarks.Measures;

namespace Emberholt.Benchmarks.Tests;

public sealed class ServerCrowdTests
{
    [Fact]
    public void The_doubled_world_holds_the_crowd_that_its_figures_name()
    {
        using var measure = new ServerTick(2);

        var census = measure.TakeCensus();

        Assert.Equal((1000, 4000), (census.Players, census.Monsters));
        Assert.InRange(census.Moving, 250, 5000);
        Assert.InRange(census.Casting, 250, 5000);
        Assert.InRange(census.Dead, 25, 1000);
    }
}
