/*
 * Holds what the event windows share: the two panels, the enter button, the ticket lookup and the
 * path of a click. A subclass builds its widgets and passes the window through Finish, which ties
 * the button to Teleport. Teleport then asks Admits and hands over to Enter, both supplied by the
 * subclass.
 */
namespace Emberholt.Game.World;

/// <summary>The base of the windows through which a villager admits players to an event's ground.</summary>
public abstract class EventEntryWindow : NpcWindow
{
    public required Widget panelCanEnter;
    public required Widget panelCantEnter;
    public required Widget enterDoorGob;
    public required Button buttonEnter;

    private const float Width = 440;
    private const float PictureWidth = 88;

    public UIConfirmation? uiConfirmation => UIConfirmation.singleton;

    public void Teleport()
    {
        // The target is read again at the click, so if it is gone, is no NPC or lacks the manager,
        // the button does nothing.
        if (Player.localPlayer is { target: Npc npc } player && Admits(npc))
        {
            Enter(player, npc);
        }
    }

    /// <summary>Whether the NPC has this window's manager.</summary>
    protected abstract bool Admits(Npc npc);

    protected abstract void Enter(Player player, Npc npc);

    /// <summary>
    /// An index of -1 means that the inventory holds no such item.
    /// </summary>
    protected static bool HasTicket(Player player, string ticket) => player.GetInventoryIndexByName(ticket) != -1;

    /// <summary>What the event is about, beside a picture.</summary>
    protected static Widget Introduction(string sheet, string frame, string text) => Ui.Inset(Ui.Row(
        Ui.Stack(Ui.Image(Peer.Current.Content.Load<SpriteSheet>(sheet)[frame]).At(Anchor.Center)).Wide(PictureWidth),
        Ui.Paragraph(text).Grows()));

    /// <summary>One line with an icon.</summary>
    protected static Widget Notice(Sprite? icon, string text, params ReadOnlySpan<SceneObject> rest) =>
        Ui.Row([Ui.Icon(icon), Ui.Paragraph(text).Grows(), .. rest]);

    /// <summary>
    /// Items are keyed by the stable hash of their name. An unknown ticket gives null rather than
    /// an exception.
    /// </summary>
    protected static Sprite? TicketIcon(string ticket) =>
        ScriptableItem.dict.GetValueOrDefault(ticket.GetStableHashCode())?.image;

    protected static Button EnterButton() => Ui.PrimaryButton("Enter").Wide(140).OnKey(Key.Enter);

    /// <summary>
    /// Call it only once buttonEnter and panel are set, since both are used here.
    /// </summary>
    protected static T Finish<T>(T window) where T : EventEntryWindow
    {
        window.buttonEnter.OnClick(window.Teleport);
        return Ui.Surface(Band.Windows, window, window.panel.Wide(Width));
    }
}
