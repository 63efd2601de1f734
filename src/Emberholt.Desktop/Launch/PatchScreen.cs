using Emberholt.Engine.Content;
using Emberholt.Engine.Patching;
using Emberholt.Engine.Scenes;
using Emberholt.Game.Connection;
using Emberholt.LocalServer.Hosting;

namespace Emberholt.Desktop.Launch;

/// <summary>Runs the first scene. It has its own peer, because a peer's content is fixed and a patch changes it.</summary>
internal static class PatchScreen
{
    /// <returns>The content to play with; none when the player quit instead.</returns>
    public static ContentLibrary? Run(
        GameWindow window, string webHost, PatchedContent content, Task loading, CancellationToken stop)
    {
        // It needs only pictures and fonts, so the check runs while the rest is still loading.
        var pictures = new ContentLibrary(ContentSource.Shipped().Without("data", "templates"));
        using var peer = new Peer("patch", pictures) { Log = ConsoleLog.Named("patch") };
        var downloader = new PatchDownloader(webHost, content);
        using (peer.Enter())
        {
            PatchScene.Build(downloader);
        }

        window.RunSilently(peer, () => downloader.Loaded is not null || loading.IsFaulted, stop);
        loading.GetAwaiter().GetResult();
        return downloader.Loaded;
    }
}
