using System.Collections.Concurrent;
using Emberholt.Desktop;

namespace Emberholt.Window.Tests;

/// <summary>Shows test peers in the one real window, which lives on a thread of its own.</summary>
public static class Screens
{
    private static readonly BlockingCollection<Action<GameWindow?>> Requests = [];

    static Screens() => new Thread(Serve) { IsBackground = true, Name = "Window" }.Start();

    public static string Folder { get; } =
        Path.GetFullPath(Path.Combine(ContentSource.FindShippedFolder(), "..", "artifacts", "screens"));

    /// <summary>Draws the peer's frame at its screen size and saves it as <c>artifacts/screens/name.png</c>.</summary>
    public static Screenshot Shoot(this TestPeer peer, string name)
    {
        var frame = Screen.Of(peer.Peer).Draw();
        peer.ThrowOnErrors();
        var taken = new TaskCompletionSource<Screenshot>();
        Requests.Add(window =>
        {
            try
            {
                _ = window ?? throw new InvalidOperationException("There is no display: run ./test, or use xvfb-run.");
                window.Resize(peer.Peer.Application.ScreenSize);
                taken.SetResult(window.Capture(frame));
            }
            catch (Exception exception)
            {
                taken.SetException(exception);
            }
        });

        var shot = taken.Task.GetAwaiter().GetResult();
        shot.SavePng(Path.Combine(Folder, name + ".png"));
        Assert.True(shot.Pixels.Distinct().Skip(4).Any(), $"The screen '{name}' is blank.");
        return shot;
    }

    /// <summary>Shoots the screen, then fails if its layout is at fault: the picture shows what went wrong.</summary>
    public static void ShootAndCheck(this TestPeer peer, string name)
    {
        peer.Shoot(name);
        peer.AssertLayout();
    }

    private static void Serve()
    {
        var window = GameWindow.Open("Emberholt tests", 1280, 720, waitForDisplay: false);
        foreach (var request in Requests.GetConsumingEnumerable())
        {
            request(window);
        }
    }
}
