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
    public static ContentLibrary? Run(GameWindow window, string webHost, PatchedContent content, CancellationToken stop)
    {
        using var peer = new Peer("patch", content.Load()) { Log = ConsoleLog.Named("patch") };
        var downloader = new PatchDownloader(webHost, content);
        using (peer.Enter())
        {
            PatchScene.Build(downloader);
        }

        window.RunSilently(peer, () => downloader.Loaded is not null, stop);
        return downloader.Loaded;
    }
}
