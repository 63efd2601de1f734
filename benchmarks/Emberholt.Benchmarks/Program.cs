/*
 * Runs the chosen measures, or all of them when none is named, and prints one report at the end.
 * Started with Autopilot's switch, it becomes the game itself, which is how GameProcess launches
 * it.
 */
using Emberholt.Benchmarks;
using Emberholt.Benchmarks.Measures;
using Emberholt.Desktop.Launch;

if (args is [Autopilot.Switch, .. var gameOptions])
{
    return GameCommand.Run(gameOptions, new Autopilot());
}

(string Name, Func<IEnumerable<Figure>> Take)[] measures =
[
    ("client", BusyClient.Measure),
    ("idle", IdleClient.Measure),
    ("server", ServerTick.Measure),
    ("path", PathSearch.Measure),
    ("launch", GameProcess.Measure),
];

string[] names = [.. measures.Select(measure => measure.Name)];
string[] chosen = [.. args.Except(["--json"])];
if (chosen.Except(names).Any())
{
    Console.Error.WriteLine($"Usage: bench [--json] [{string.Join("] [", names)}]");
    return 2;
}

var figures = new List<Figure>();
foreach (var (name, take) in measures.Where(measure => chosen is [] || chosen.Contains(measure.Name)))
{
    // Progress goes to the error stream, so that standard output holds only the report and stays
    // valid JSON.
    Console.Error.WriteLine($"Measuring: {name}");
    figures.AddRange(take());

    // One measure's garbage must not be collected on the next one's time.
    GC.Collect();
}

Console.WriteLine(args.Contains("--json") ? Report.Json(figures) : Report.Table(figures));
return 0;
