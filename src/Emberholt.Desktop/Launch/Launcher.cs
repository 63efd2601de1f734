/*
 * Takes one game from start to finish on the calling thread. Play claims the profile, starts
 * loading content in the background, opens the window and finds a web host, then shows the patch
 * screen and, if that yields content, the game itself. Cleanup order matters: the peer closes
 * first, then the local server saves, then the window closes, and the profile is released after
 * them.
 */
using Emberholt.Engine.Content;
using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;
using Emberholt.Game.Connection;
using Emberholt.LocalServer.Hosting;

namespace Emberholt.Desktop.Launch;

/// <summary>Runs the game in a window, from opening the profile to the last save.</summary>
internal static class Launcher
{
    /// <returns>False when the local server could not write all of its saves; it has said what is missing.</returns>
    /// <exception cref="IOException">There is no display, or the profile cannot be used.</exception>
    public static bool Play(string profileFolder, string? webHost, int port, Component? guest)
    {
        using var stop = new StopSignal();
        // Declared before the local server, so it is disposed after it: the folder stays claimed
        // until the last save is written.
        using var profile = new Profile(profileFolder);
        var patched = PatchedGameContent.In(profile.PatchFolder(webHost));
        // Runs while the window opens. PatchScreen waits for it and rethrows its failure.
        var loading = Task.Run(patched.Load);
        var log = ConsoleLog.Named("game");
        var preferences = Preferences.Open(profile.PreferencesFile, log);
        var chosen = WindowSize.Kept(preferences);
        using var window = GameWindow.Open("Emberholt", screen => WindowSize.Opening(screen, chosen))
            ?? throw new IOException("there is no display to open its window on");
        var local = new LocalPlay(profile, port);
        // A block and not a declaration, because Unsaved is set by Dispose and is read below.
        using (local)
        {
            var host = webHost?.TrimEnd('/') ?? local.StartOrJoin(patched.Load);
            // No content means that the player quit while patching. The game is skipped, but the
            // server is still stopped and its saves still count for the result.
            if (PatchScreen.Run(window, host, patched, loading, stop.Token) is { } content)
            {
                var settings = new GameSettings
                {
                    WebHost = host,
                    Account = profile.Account,
                    Token = profile.Token,
                    Transport = local,
                };
                Run(window, NewPeer(content, log, preferences), settings, local, guest, stop.Token);
            }
        }

        return local.Unsaved is null;
    }

    private static void Run(
        GameWindow window, Peer peer, GameSettings settings, LocalPlay local, Component? guest, CancellationToken stop)
    {
        try
        {
            using (peer.Enter())
            {
                local.PlugRules(peer);
                GameScene.Build(settings);
                if (guest is not null)
                {
                    peer.Scene.Add(guest);
                }
            }

            window.Run(peer, stop);
        }
        finally
        {
            // Closing the scene writes the last preferences.
            peer.Dispose();
            // Needs the window still open, since Current asks Raylib for its state. Save comes
            // last, to include both this size and what the closing scene wrote.
            WindowSize.Chosen(window.Opened, window.Current)?.Keep(peer.Preferences);
            peer.Preferences.Save();
        }
    }

    private static Peer NewPeer(ContentLibrary content, LogBook log, Preferences preferences) => new("game", content)
    {
        Log = log,
        Preferences = preferences,
        Application = new AppHost { LinkOpener = GameWindow.OpenLink, PictureDecodes = GameWindow.Decodes },
    };
}
