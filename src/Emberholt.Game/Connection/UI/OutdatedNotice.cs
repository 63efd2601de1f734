namespace Emberholt.Game.Connection;

/// <summary>The screen for a client that the server finds too old.</summary>
internal static class OutdatedNotice
{
    /// <summary>Adds it to the scene, hidden.</summary>
    public static SceneObject Add(string whereToUpdate)
    {
        var dialog = Ui.Dialog(
            "Outdated version",
            Ui.Paragraph($"A newer Emberholt is waiting for you.\n{whereToUpdate}").Centered().Wide(400),
            Ui.Buttons(Ui.Button("Back").OnKey(Key.Escape).Closes(), Ui.Button("Quit").OnClick(NetworkManagerMMO.Quit)));
        Scene.Current.Add(Ui.Surface(Band.Dialogs, dialog).Object);
        return dialog;
    }
}
