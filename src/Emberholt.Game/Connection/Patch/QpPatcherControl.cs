/*
 * Asks the downloader for update metadata as soon as the component starts, then takes one of
 * several ways: load the game, offer a patch, demand a new build, or stop with only a status text.
 * After an offer, the player's click decides between updating and quitting.
 */
using Emberholt.Engine.Patching;

namespace Emberholt.Game.Connection;

/// <summary>Checks at the start whether the content is current, and chooses what follows.</summary>
public sealed class QpPatcherControl : Component
{
    public required Label status;
    public required UpdateInfoWindow updateInfoWindow;
    public required RequiredUpdateMainBuildView requiredUpdateMainBuildWindow;

    private PatchDownloader loader = null!;

    protected override void OnCreate()
    {
        loader = Object.Require<PatchDownloader>();
        status.Text = "Awake";
    }

    protected override void OnStart() => Run(Check());

    private IEnumerable<Wait> Check()
    {
        status.Text = "Get datas infos";
        var request = loader.GetUpdateMetadata();
        // Waits across frames instead of blocking on the task, so the title screen stays alive.
        yield return Wait.Until(() => request.IsCompleted);
        // A task wraps its failure in an aggregate exception, so the inner one holds the useful
        // message. The check ends here without loading the game.
        if (request.Exception?.InnerException is { } failure)
        {
            Log.Error(failure.Message);
            yield break;
        }

        switch (request.Result)
        {
            case null:
                status.Text = "no datas infos";
                break;
            case { Status: UpdateStatus.NewBuildRequired }:
                status.Text = "main update required";
                requiredUpdateMainBuildWindow.Object.Active = true;
                break;
            case { Status: UpdateStatus.ContentUpdateRequired } patch:
                status.Text = "update required";
                Offer(patch);
                break;
            // Reached by metadata whose status is neither of the two above, which lets the
            // installed content load as it is.
            default:
                status.Text = "loadgame";
                loader.LoadGame();
                break;
        }
    }

    private void Offer(UpdateMetadata patch)
    {
        // Both handlers are attached before the window is activated, so no click can go
        // unanswered.
        updateInfoWindow.onOkClick += () =>
        {
            updateInfoWindow.Object.Active = false;
            loader.UpdateGame();
        };
        updateInfoWindow.onCancelClick += () =>
        {
            updateInfoWindow.Object.Active = false;
            Peer.Application.Quit();
        };
        updateInfoWindow.SetPatchSize(patch.PatchSize);
        updateInfoWindow.SetReleaseNotes(patch.ReleaseNotes);
        updateInfoWindow.Object.Active = true;
    }
}
