/*
 * Launches this program again as the windowed game, several times, and measures it from outside.
 * Each Play starts a process with the Autopilot switch and follows the lines that Autopilot
 * prints: the login line stops the startup clock, and the later one carries the peak memory.
 * Measure reports the median startup and the highest peak.
 */
using System.Diagnostics;

namespace Emberholt.Benchmarks.Measures;

/// <summary>The whole game as a new player starts it: its own process, window, profile and local server.</summary>
internal static class GameProcess
{
    private const int Runs = 3;

    public static IEnumerable<Figure> Measure()
    {
        var (startups, peaks) = (new Samples(), new Samples());
        for (var run = 0; run < Runs; run++)
        {
            Play(startups, peaks);
        }

        return
        [
            new("startup_ms", startups.Median, 1500, $"to a login screen with its server list; the median of {Runs}"),
            new("peak_rss_mb", peaks.Percentile(100), 350, $"with the local server and the graphics driver; the most of {Runs}"),
        ];
    }

    private static void Play(Samples startups, Samples peaks)
    {
        using var profile = new TempFolder();
        string[] arguments = [typeof(Autopilot).Assembly.Location, Autopilot.Switch, "--port", "0", "--profile", profile.Path];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        // Read in the background, since a full error pipe would block the game while this side
        // waits for its output.
        var complaints = game.StandardError.ReadToEndAsync();

        // Lines that do not match are discarded, so reports must be awaited in the order in which
        // Autopilot prints them.
        ReadReport(Autopilot.AtLogin);
        startups.Add(watch.Elapsed.TotalMilliseconds);
        // 367001600 bytes come out as 350 MB.
        peaks.Add(long.Parse(ReadReport(Autopilot.PeakBytes)) / (1024.0 * 1024));
        // The game must have ended before the profile folder is disposed.
        game.WaitForExit();

        string ReadReport(string beginning)
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(beginning, StringComparison.Ordinal))
                {
                    return line[beginning.Length..];
                }
            }

            throw new InvalidOperationException($"The game ended before '{beginning}'.\n{complaints.Result}");
        }
    }
}
