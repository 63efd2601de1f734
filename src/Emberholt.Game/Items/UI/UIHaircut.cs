/*
 * Three LookChoosers each step through one list of looks, and their previews lie on top of each
 * other as a single picture. OnOpened fills them from the arrays of NetworkManagerMMO, and Refresh
 * ties the apply button to owning a ticket. Applying asks for confirmation, then sends the three
 * chosen indices to the server, so they must keep meaning positions in those arrays.
 */
namespace Emberholt.Game.Items;

/// <summary>The barber's mirror: tries on skins, beards and hair, and asks for them in return for a ticket.</summary>
public sealed class UIHaircut : NpcWindow
{
    private const float PreviewSize = 192;

    public required LookChooser body;
    public required LookChooser beard;
    public required LookChooser hair;
    public required Widget noTicket;
    public required Button button;

    /// <summary>
    /// An index into playerBody, as for the beard and hair in their own arrays. It is 0 when the
    /// list is empty, too.
    /// </summary>
    public int m_IndexBody => body.Index;
    public int m_IndexBeard => beard.Index;
    public int m_IndexHair => hair.Index;

    public Image PreviewBody => body.preview;
    public Image PreviewEyes => beard.preview;
    public Image PreviewHair => hair.preview;

    public static UIHaircut Build()
    {
        var (body, beard, hair) = (LookChooser.Build(), LookChooser.Build(), LookChooser.Build());
        // The three images share one square, with the body first, then the beard, then the hair.
        var mirror = Ui.Inset(Ui.Stack(body.preview, beard.preview, hair.preview).Sized(PreviewSize));
        var panel = Ui.Window(
            "Barber",
            VillagerGreeting.Build(),
            Ui.Row(mirror, Ui.Column(body.Object, beard.Object, hair.Object).Spaced(16)).Spaced(16),
            Ui.Label($"A new look costs one {ItemNames.HaircutTicket}, and you have none.")
                .Colored(Theme.Bad).Centered().Out(out var noTicket),
            Ui.Buttons(Ui.PrimaryButton("Take this look").Out(out var apply), Ui.Button("Leave").Closes()));

        var window = new UIHaircut
        {
            panel = panel,
            body = body,
            beard = beard,
            hair = hair,
            noTicket = noTicket,
            button = apply,
        };
        body.previousButton.Clicked.Wire(window.ButtonBodyPrevious);
        body.nextButton.Clicked.Wire(window.ButtonBodyNext);
        beard.previousButton.Clicked.Wire(window.ButtonBeardPrevious);
        beard.nextButton.Clicked.Wire(window.ButtonBeardNext);
        hair.previousButton.Clicked.Wire(window.ButtonHairPrevious);
        hair.nextButton.Clicked.Wire(window.ButtonHairNext);
        apply.Clicked.Wire(window.UpdateHaircut);
        return Ui.Surface(Band.Windows, window, panel);
    }

    /// <summary>
    /// Stepping goes round the ends: with 4 looks, going back from 0 gives (-1 + 4) % 4 = 3.
    /// </summary>
    public void ButtonBodyPrevious() => body.Previous();

    public void ButtonBodyNext() => body.Next();

    public void ButtonBeardPrevious() => beard.Previous();

    public void ButtonBeardNext() => beard.Next();

    public void ButtonHairPrevious() => hair.Previous();

    public void ButtonHairNext() => hair.Next();

    /// <summary>
    /// The indices are read when the player confirms, not when the question appears. Without a
    /// UIConfirmation nothing is asked or sent.
    /// </summary>
    public void UpdateHaircut() => UIConfirmation.singleton?.Show(
        "Are you sure of this new style?",
        () => Player.localPlayer?.CmdUpdateHairDress(m_IndexBody, m_IndexBeard, m_IndexHair));

    protected override void OnOpened(Player player, Npc npc)
    {
        var manager = NetworkManagerMMO.singleton;
        // Offer also goes back to the first look, so each opening starts at index 0 and not at
        // what was tried on before.
        body.Offer(manager.playerBody);
        beard.Offer(manager.playerBeard);
        hair.Offer(manager.playerHair);
    }

    protected override void Refresh(Player player, Npc npc)
    {
        // An index of -1 means that the inventory has no ticket, which disables the button and
        // shows the notice.
        button.Interactable = player.GetInventoryIndexByName(ItemNames.HaircutTicket) != -1;
        noTicket.Visible = !button.Interactable;
    }
}
