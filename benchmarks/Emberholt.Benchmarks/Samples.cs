using System.Diagnostics;

namespace Emberholt.Benchmarks;

/// <summary>Repeated readings of one quantity.</summary>
internal sealed class Samples
{
    private readonly List<double> values = [];

    public double Mean => values.Average();
    public double Median => Percentile(50);

    public double Percentile(int percent) => values.Order().ElementAt((values.Count - 1) * percent / 100);

    public void Add(double value) => values.Add(value);

    /// <summary>Adds the milliseconds that an action takes by the wall clock.</summary>
    public void Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
    }
}
