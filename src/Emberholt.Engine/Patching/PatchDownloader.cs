using System.Globalization;
using Emberholt.Engine.Content;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Patching;

/// <summary>Asks a web host for newer content, installs it, and loads the game. It reports on the main loop.</summary>
/// <param name="webHost">Without a closing slash.</param>
/// <param name="content">Where a patch goes.</param>
public sealed class PatchDownloader(string webHost, PatchedContent content) : Component
{
    private PatchManifest? manifest;

    public event Action<PatchProgress>? ProgressChanged;

    /// <summary>The game cannot go on.</summary>
    public event Action<PatchError>? Failed;

    /// <summary>Something went wrong that does not keep the game from loading.</summary>
    public event Action<PatchError>? InternalError;

    public Version InstalledVersion => content.InstalledVersion;

    /// <summary>The content to play with; none until the game is loaded.</summary>
    public ContentLibrary? Loaded { get; private set; }

    private string ManifestAddress => webHost + PatchManifest.Path;

    public static string FormatSize(long bytes) => bytes switch
    {
        < 1 << 10 => string.Create(CultureInfo.InvariantCulture, $"{bytes} B"),
        < 1 << 20 => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024.0:0.#} KB"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024.0 * 1024):0.#} MB"),
    };

    /// <summary>None when the host answers with nothing. Fails when it does not answer, or with something else.</summary>
    public async Task<UpdateMetadata?> GetUpdateMetadata()
    {
        var reply = await Peer.Application.Web.Get(ManifestAddress);
        if (reply.Error is { } error)
        {
            ProgressChanged?.Invoke(new PatchProgress(0, "The update server cannot be reached."));
            throw new HttpRequestException($"{ManifestAddress}: {error}");
        }

        manifest = PatchManifest.Parse(reply.Text);

        // Only loading tells whether the installed patch is still sound.
        await Task.Run(content.Load);
        var build = Version.Parse(Peer.Application.Version);
        return manifest is null
            ? null
            : new UpdateMetadata(manifest.StatusFor(build, InstalledVersion), manifest.Size, manifest.Notes ?? "");
    }

    /// <summary>Downloads and installs the patch of the last metadata, and then loads the game.</summary>
    public void UpdateGame()
    {
        if (manifest is { Version: { } version })
        {
            Run(Update(manifest, version));
        }
    }

    public void LoadGame()
    {
        Loaded = content.Load();
        if (content.Discarded is { } damage)
        {
            InternalError?.Invoke(new PatchError("A damaged patch was removed.", damage));
        }
    }

    private static string Explain(Exception failure) => failure switch
    {
        HttpRequestException or OperationCanceledException => "The update could not be downloaded.",
        (IOException and not EndOfStreamException) or UnauthorizedAccessException => "The update could not be saved.",
        _ => "The update is damaged, and was not installed.",
    };

    private IEnumerable<Wait> Update(PatchManifest patch, Version version)
    {
        var received = 0L;
        var work = Task.Run(async () =>
        {
            var address = new Uri(new Uri(ManifestAddress), patch.File);
            content.Install(version, await PatchTransfer.Fetch(address, patch, bytes => Volatile.Write(ref received, bytes)));
        });

        do
        {
            Report(Volatile.Read(ref received), patch.Size);
            yield return Wait.NextFrame;
        }
        while (!work.IsCompleted);

        if (!work.IsCompletedSuccessfully)
        {
            var failure = work.Exception?.InnerException ?? new TaskCanceledException(work);
            Failed?.Invoke(new PatchError(Explain(failure), failure));
            yield break;
        }

        Report(patch.Size, patch.Size);
        TidyUp();
        LoadGame();
    }

    private void Report(long received, long size) => ProgressChanged?.Invoke(received < size
        ? new PatchProgress((float)received / size, $"Downloading {FormatSize(received)} of {FormatSize(size)}")
        : new PatchProgress(1, "Installing..."));

    private void TidyUp()
    {
        try
        {
            content.RemoveOlderPatches();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            InternalError?.Invoke(new PatchError("An old patch could not be removed.", failure));
        }
    }
}
