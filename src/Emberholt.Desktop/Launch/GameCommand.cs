/*
 * Defines the game's options and turns the outcome of a launch into an exit code. Run parses the
 * arguments, and the action passes their values to Launcher.Play, which returns only when the game
 * is over. The code is 0 when the local saves were all written, and 1 when some were not or when
 * the launch failed for one of the expected reasons.
 */
using System.CommandLine;
using Emberholt.Engine.Content;
using Emberholt.Engine.Scenes;
using Emberholt.LocalServer.Hosting;

namespace Emberholt.Desktop.Launch;

/// <summary>The game's command line.</summary>
public static class GameCommand
{
    /// <param name="args">The options.</param>
    /// <param name="guest">Joins the scene before its first frame. The benchmarks play through one.</param>
    /// <returns>The exit code.</returns>
    public static int Run(string[] args, Component? guest = null)
    {
        var profile = new Option<string>("--profile")
        {
            Description = "The folder that holds your preferences, saves and account. "
                + "A second profile joins the first one's game.",
            HelpName = "dir",
            DefaultValueFactory = _ => UserFolder.Named("profile"),
        };
        // Has no default: null is what tells Launcher.Play to start or join a local server.
        var webHost = new Option<string>("--web-host")
        {
            Description = "Take the server list from this address, and start no local server. "
                + "Plain HTTP only on this machine.",
            HelpName = "url",
        };
        var port = new PortOption();
        var command = new RootCommand("Plays Emberholt, on a local server unless told otherwise.")
        {
            profile, webHost, port,
        };
        command.SetAction(options =>
        {
            try
            {
                // The profile option has a default, so its value is not null here.
                var saved = Launcher.Play(
                    options.GetValue(profile)!, options.GetValue(webHost), options.GetValue(port), guest);
                return saved ? 0 : 1;
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ContentException)
            {
                Console.Error.WriteLine($"Emberholt cannot start: {problem.Message}.");
                return 1;
            }
        });
        // Null turns off the library's own handling of Ctrl+C, which would end the process after a
        // time limit, perhaps in the middle of a save. Launcher.Play has its own stop signal.
        return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }
}
