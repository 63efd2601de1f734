/*
 * Formats the figures as a JSON object of rounded values or as a table with verdicts.
 */
using System.Text.Json;

namespace Emberholt.Benchmarks;

/// <summary>The figures as text, for people or for programs.</summary>
internal static class Report
{
    /// <summary>
    /// Keys must be unique, or ToDictionary throws.
    /// </summary>
    public static string Json(List<Figure> figures) =>
        JsonSerializer.Serialize(figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3)));

    public static string Table(List<Figure> figures) =>
        string.Join('\n', figures.Select(Row).Prepend($"{"figure",-30}{"measured",10}{"target",8}"));

    private static string Row(Figure figure)
    {
        // Lower is better and meeting the target exactly is ok; a figure without one gets no
        // verdict.
        var verdict = figure.Target is not { } target ? "" : figure.Value <= target ? "ok" : "MISS";
        return $"{figure.Key,-30}{figure.Value,10:0.00}{figure.Target?.ToString() ?? "-",8}  {verdict,-5} {figure.Remark}";
    }
}
