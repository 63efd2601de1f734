/*
 * Runs the lobby screen, where a character is chosen, entered, deleted or created. In each frame
 * OnFrame derives from the manager's state what is visible, what can be pressed and which marker
 * is switched. The button handlers only send a request through the manager or open another window,
 * and later frames pick up what has changed. The creation window takes this one's place while it
 * is visible, and opens by itself when the lobby holds no character.
 */
namespace Emberholt.Game.Connection;

/// <summary>The lobby's buttons: play or delete the chosen character, or create another.</summary>
public sealed class UICharacterSelection : Component
{
    private const float LobbyPixelsToUnits = 100;

    public required UICharacterCreation uiCharacterCreation;
    public required UIConfirmation uiConfirmation;
    public required NetworkManagerMMO manager;
    public required Widget panel;
    public required Button startButton;
    public required Button deleteButton;
    public required Button createButton;
    public required Button quitButton;
    /// <summary>
    /// While true, an empty lobby does not open the creation window by itself. OnFrame clears it
    /// once a preview stands there.
    /// </summary>
    public bool WaitingForCreate;

    /// <summary>
    /// Empty until the message with the characters has arrived, so the length checks below need no
    /// test for null.
    /// </summary>
    private CharactersAvailableMsg.CharacterPreview[] Characters => manager.charactersAvailableMsg?.characters ?? [];

    public static UICharacterSelection Build(
        NetworkManagerMMO manager, UICharacterCreation creation, UIConfirmation confirmation)
    {
        var buttons = Ui.Panel(
            Ui.PrimaryButton("Enter the world").Tall(56).OnKey(Key.Enter).Out(out var startButton),
            Ui.Row(
                Ui.Button("New hero").Grows().Out(out var createButton),
                Ui.DangerButton("Delete").Grows().Out(out var deleteButton),
                Ui.Button("Quit").Grows().Out(out var quitButton)));
        buttons.IsWindow = true;
        startButton.Caption.Large();

        var panel = Ui.Stack(
            Ui.Label("Choose your hero").Large().Padded(48, 10).Backed("banner", Theme.Light).At(Anchor.Top, 0, 24),
            buttons.Wide(420).Spaced(Theme.Gap).Padded(16).At(Anchor.Bottom, 0, 40));

        var selection = new UICharacterSelection
        {
            uiCharacterCreation = creation,
            uiConfirmation = confirmation,
            manager = manager,
            panel = panel,
            startButton = startButton,
            deleteButton = deleteButton,
            createButton = createButton,
            quitButton = quitButton,
        };
        startButton.Clicked.SetListener(selection.EnterWorld);
        deleteButton.Clicked.SetListener(selection.AskToDelete);
        createButton.Clicked.SetListener(selection.OpenCreation);
        quitButton.Clicked.SetListener(NetworkManagerMMO.Quit);
        return Ui.Surface(Band.Windows, selection, panel.At(Anchor.Fill).Hidden());
    }

    /// <summary>
    /// Counts the previews standing in the lobby, not the entries of Characters. The two can
    /// differ, as when the chosen character is on its way.
    /// </summary>
    public bool AtLeastOnCharacter() => Array.Exists(manager.selectionLocations, spot => spot.Children.Count > 0);

    protected override void OnFrame()
    {
        Camera.Main?.Get<PixelDensityCamera>()?.pixelsToUnits = LobbyPixelsToUnits;

        panel.Visible = manager.state == NetworkState.Lobby && !uiCharacterCreation.IsVisible();
        if (!panel.Visible)
        {
            return;
        }

        // While the chosen character is on its way the lobby is empty, but the account is not. The player may quit.
        startButton.Interactable = deleteButton.Interactable = !manager.awaitingCharacter;
        // Leaving here also skips the check below, which would take the empty lobby for an account
        // without characters and open the creation window.
        if (manager.awaitingCharacter)
        {
            createButton.Interactable = false;
            return;
        }

        var hasPreview = AtLeastOnCharacter();
        // Can only clear the flag, never set it: with a preview it becomes false, without one it
        // stays as it was.
        WaitingForCreate &= !hasPreview;
        if (manager.selection == NetworkManagerMMO.NoSelection)
        {
            if (!hasPreview && !WaitingForCreate)
            {
                OpenCreation();
                return;
            }

            manager.selection = 0;
        }

        var markers = manager.selectionLocationsSelected.Children;
        for (var i = 0; i < markers.Count; i++)
        {
            // The markers stand in reverse order, and the one of the selected place is the one
            // switched off. With 4 markers and selection 0, marker 4 - 1 - 0 = 3 is inactive and
            // the others are active.
            markers[i].Active = i != markers.Count - 1 - manager.selection;
        }

        // A selected place may have no character: with 2 characters, selection 2 hides both
        // buttons.
        startButton.Visible = deleteButton.Visible = manager.selection < Characters.Length;
        createButton.Interactable = Characters.Length < manager.characterLimit;
    }

    private void EnterWorld()
    {
        NetClient.MarkReady();
        manager.Ask(new CharacterSelectMsg { index = manager.selection });
        manager.ClearPreviews();
        // From the next frame on this disables the start, delete and create buttons, so the
        // request is not repeated while the character is on its way.
        manager.awaitingCharacter = true;
    }

    private void AskToDelete()
    {
        // Copied so that the confirmation deletes the character it names, even if the selection
        // moves while the question is open.
        var slot = manager.selection;
        if (slot >= 0 && slot < Characters.Length)
        {
            uiConfirmation.Show(
                $"Do you really want \nto delete <b>{RichText.Literal(Characters[slot].name)}</b>?",
                () => manager.Ask(new CharacterDeleteMsg { index = slot }));
        }
    }

    private void OpenCreation()
    {
        // Hidden here already, because OnFrame would do so only on its next run and both windows
        // would show until then.
        panel.Visible = false;
        uiCharacterCreation.Show();
    }
}
