/*
 * Shows the size and release notes of a patch and passes the player's choice on as one of two
 * events. The owner subscribes, fills in both texts and then activates the object; the button
 * clicks travel through OnOKClick and OnCancelClick to the events.
 */
using Emberholt.Engine.Patching;

namespace Emberholt.Game.Connection;

/// <summary>Offers a patch, with its size and release notes.</summary>
public sealed class UpdateInfoWindow : Component
{
    public required Label patchSizeText;
    public required Label releaseNotesText;
    public required Button okButton;
    public required Button cancelButton;

    /// <summary>
    /// The window does not close itself on a click; the subscriber has to deactivate it. The same
    /// holds for the cancel event.
    /// </summary>
    public event Action? onOkClick;

    public event Action? onCancelClick;

    public static UpdateInfoWindow Build()
    {
        var dialog = Ui.Dialog(
            "An update is ready",
            Ui.Heading("What is new").Wide(440),
            Ui.Scroll(150, Ui.Paragraph().Literal().Out(out var notes)),
            Ui.Stat("Download", out var size),
            Ui.Buttons(
                Ui.PrimaryButton("Update").OnKey(Key.Enter).Out(out var ok),
                Ui.Button("Quit").OnKey(Key.Escape).Out(out var cancel)));
        return dialog.As(
            new UpdateInfoWindow { patchSizeText = size, releaseNotesText = notes, okButton = ok, cancelButton = cancel });
    }

    public void SetPatchSize(long patchSize) => patchSizeText.Text = PatchDownloader.FormatSize(patchSize);

    public void SetReleaseNotes(string releaseNotes) => releaseNotesText.Text = releaseNotes;

    /// <summary>
    /// Without a subscriber the click does nothing.
    /// </summary>
    public void OnOKClick() => onOkClick?.Invoke();

    public void OnCancelClick() => onCancelClick?.Invoke();

    protected override void OnCreate()
    {
        okButton.OnClick(OnOKClick);
        cancelButton.OnClick(OnCancelClick);
    }
}
