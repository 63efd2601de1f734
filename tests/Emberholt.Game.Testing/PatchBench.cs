using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Emberholt.Engine.Patching;
using Emberholt.LocalServer.Web;
using Emberholt.Testing;

namespace Emberholt.Game.Testing;

/// <summary>The patch screen, a real web host on loopback, and a folder for patches.</summary>
public sealed class PatchBench : IDisposable
{
    private static readonly ContentSource Shipped = ContentSource.Shipped().Without("data", "templates");

    private readonly TempFolder folder = new();

    public WebHost Host { get; } = new(0);

    public string Folder => folder.Path;

    public TestPeer Screen { get; private set; } = null!;

    public PatchDownloader Downloader { get; private set; } = null!;

    public string Status => Screen.Read(() => Scene.Current.Find<QpPatcherControl>()!.status.Text);

    public static byte[] Zip(string path, string text)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            using var entry = archive.CreateEntry(path).Open();
            entry.Write(Encoding.UTF8.GetBytes(text));
        }

        return bytes.ToArray();
    }

    public void Answer(string manifest) =>
        Host.Serve(PatchManifest.Path, () => new WebPage("application/json", Encoding.UTF8.GetBytes(manifest)));

    /// <summary>Announces a patch, and serves it or other bytes in its place.</summary>
    public void Offer(string version, byte[] zip, byte[]? served = null, string notes = "")
    {
        var sha256 = Convert.ToHexStringLower(SHA256.HashData(zip));
        Answer(JsonSerializer.Serialize(new { version, file = "patch.zip", size = zip.Length, sha256, notes }));
        Host.Serve("/patch.zip", () => new WebPage("application/zip", served ?? zip));
    }

    /// <summary>Starts the program anew on the same folder, and runs it until the check has an outcome.</summary>
    public void Start(string? expectedError = null)
    {
        Screen?.Dispose();
        var content = new PatchedContent(Folder, Shipped, source => GameContent.Load(source));
        Screen = new TestPeer(content.Load());
        Downloader = new PatchDownloader(Host.Url, content);
        Screen.Do(() => PatchScene.Build(Downloader));
        if (expectedError is not null)
        {
            Screen.ExpectError(expectedError);
        }

        Until(() => Status is not ("Awake" or "Get datas infos") || Screen.Logged.Count > 0);
    }

    /// <summary>Steps in real time, which the transfer needs.</summary>
    public void Until(Func<bool> condition)
    {
        var isMet = SpinWait.SpinUntil(
            () =>
            {
                Screen.Step();
                return condition();
            },
            TimeSpan.FromSeconds(30));
        if (!isMet)
        {
            throw new TimeoutException($"The patch screen stays at '{Status}'.");
        }
    }

    public void Dispose()
    {
        Screen?.Dispose();
        Host.Dispose();
        folder.Dispose();
    }
}
