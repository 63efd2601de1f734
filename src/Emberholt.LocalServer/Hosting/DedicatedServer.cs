/*
 * Hosts one game server on its own peer: the constructor plugs the rules and builds the scene,
 * Listen opens the port, and Run then steps the peer on the calling thread until it is told to
 * stop.
 */
using System.Diagnostics;
using Emberholt.LocalServer.Lobby;
using Emberholt.Net.Transports;

namespace Emberholt.LocalServer.Hosting;

/// <summary>A headless peer with the local rules, stepped in real time. Disposing it saves everyone.</summary>
public sealed class DedicatedServer : IDisposable
{
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1 / 60.0);

    private readonly Peer peer;
    private readonly NetworkManagerMMO manager;

    public DedicatedServer(ContentLibrary content, Store store, ITransport transport, ServerLimits? limits = null)
    {
        peer = new Peer("server", content)
        {
            Log = ConsoleLog.Named("server"),
            Application = new AppHost { Platform = PlatformKind.Headless },
        };
        // Plug and Build work on the current peer, so this one has to be entered first.
        using var scope = peer.Enter();
        LocalRules.Plug(() => store, limits);
        manager = GameScene.Build(new GameSettings { Transport = transport });
    }

    /// <returns>False, with a warning in the log, when the port cannot be had.</returns>
    public bool Listen()
    {
        using var scope = peer.Enter();
        return manager.StartServer();
    }

    public void Run(CancellationToken stop)
    {
        var last = Stopwatch.GetTimestamp();
        while (!stop.IsCancellationRequested)
        {
            var now = Stopwatch.GetTimestamp();
            peer.Step((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            // Only what is left of the 1/60 second is slept: a 5 ms step rests about 11.7 ms. A 20
            // ms step rests not at all, and the next step receives the longer elapsed time.
            if (Tick - Stopwatch.GetElapsedTime(now) is { Ticks: > 0 } rest)
            {
                Thread.Sleep(rest);
            }
        }
    }

    public void Dispose() => peer.Dispose();
}
