using Emberholt.Engine.Patching;

namespace Emberholt.Game.Connection;

/// <summary>Shows the downloader's progress and errors, and the version of the installed content.</summary>
public sealed class QpPatcherLoaderView : Component
{
    /// <summary>Holds the bar and its text, and is hidden until there is progress to tell of.</summary>
    public required Widget progressPanel;
    public required Image progressBar;
    public required Label progressText;
    public required Label versionText;
    public required ErrorWindow errorWindow;

    public static void OnInternalError(PatchError message)
    {
        Log.Error(message.Error?.ToString() ?? "");
        Log.Error(message.Error?.InnerException?.ToString() ?? "");
    }

    public void OnProgressChanged(PatchProgress patcherProgress)
    {
        progressPanel.Visible = true;
        progressBar.FillAmount = patcherProgress.Value;
        progressText.Text = patcherProgress.Status;
    }

    public void OnError(PatchError message)
    {
        progressPanel.Visible = false;
        errorWindow.Show(message.Text);
        OnInternalError(message);
    }

    protected override void OnStart()
    {
        var version = Object.Require<PatchDownloader>().InstalledVersion;
        versionText.Text = version == PatchedContent.EmptyVersion ? "" : version.ToString();
    }
}
