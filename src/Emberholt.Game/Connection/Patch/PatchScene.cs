/*
 * Assembles the title screen, the progress display and three dialogs, and ties them to the
 * downloader passed in. The downloader's events drive the view, while the control starts the
 * update check by itself once it runs and opens the dialog that fits the answer.
 */
using Emberholt.Engine.Patching;

namespace Emberholt.Game.Connection;

/// <summary>The first scene: the title picture, over which the content is brought up to date.</summary>
public static class PatchScene
{
    /// <summary>Fills the current peer's scene. The game can begin once the downloader has loaded it.</summary>
    public static void Build(PatchDownloader downloader)
    {
        var screen = TitleScreen.Build(
            Ui.Panel(Ui.Label().Centered().Out(out var progressText), Ui.Bar("gold").Out(out var bar))
                .Wide(460).Padded(16).At(Anchor.Bottom, 0, 96).Hidden().Out(out var progressPanel),
            Ui.Small().At(Anchor.BottomLeft, 12, 8).Out(out var status),
            Ui.Label().Outlined().At(Anchor.BottomRight, 12, 8).Out(out var version));
        var control = new QpPatcherControl
        {
            status = status,
            updateInfoWindow = UpdateInfoWindow.Build(),
            requiredUpdateMainBuildWindow = RequiredUpdateMainBuildView.Build(),
        };
        var view = new QpPatcherLoaderView
        {
            progressPanel = progressPanel,
            progressBar = bar.Fill,
            progressText = progressText,
            versionText = version,
            errorWindow = ErrorWindow.Build(),
        };
        // Subscribed before the object joins the scene, so that progress or failure reported once
        // the check runs reaches the view.
        downloader.ProgressChanged += view.OnProgressChanged;
        downloader.Failed += view.OnError;
        downloader.InternalError += QpPatcherLoaderView.OnInternalError;

        var surface = Ui.Surface(
            Band.Backdrop,
            screen,
            control.updateInfoWindow.Object,
            control.requiredUpdateMainBuildWindow.Object,
            view.errorWindow.Object);
        // All three components share one object, because the control and the view look the
        // downloader up there. It is attached first for that reason.
        Scene.Current.Add(surface.With(downloader).With(control).With(view).Object);
    }
}
