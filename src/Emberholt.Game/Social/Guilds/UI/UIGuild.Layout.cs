/*
 * Builds the guild window's widgets and the UIGuild component that drives them. Build composes the
 * two columns first, catching the widgets that change later in out variables, then stores them in
 * the component's required fields. The click handlers are methods of that component, so they are
 * attached last, once it exists.
 */
namespace Emberholt.Game.Social;

// The guild and its notice on the left, the roster on the right.
public sealed partial class UIGuild
{
    /// <summary>
    /// Given to both the roster page and the pager, which must agree on it. A full guild of 50
    /// needs six pages, the last with five rows.
    /// </summary>
    private const int RowsPerPage = 9;

    private static readonly Template slotPrefab = Ui.Prefab(UIGuildMemberSlot.Build);

    public required UIConfirmation uiConfirmation;
    public required WindowFrame panel;
    public required Label nameText;
    public required Label masterText;
    public required Label currentCapacityText;
    public required Label maximumCapacityText;
    public required Widget noticeBoard;
    public required Label noticeText;
    public required TextField noticeInput;
    public required Button noticeEditButton;
    public required Button noticeSetButton;
    public required Widget memberContent;
    public required Pager pager;
    public required Button leaveButton;
    public required Label levelText;
    public required ProgressBar slider;
    public required Label statusText;
    public Rgba onlineColor = RosterParts.Online;
    public Rgba offlineColor = RosterParts.Offline;

    public static UIGuild Build(UIConfirmation confirmation)
    {
        // Guild name, master and notice show text that players choose, so their labels are marked
        // Literal. The notice has two widgets, a board for reading and a field for editing, and
        // ShowNotice shows one of them at a time.
        var about = Ui.Column(
            Ui.Row(Ui.Icon("guild"), Ui.Heading().Literal().Ellipsis().Out(out var name)),
            Ui.Inset(
                Ui.Stat("Master", out var master),
                Ui.Row(
                    Ui.Label("Members").Grows(),
                    Ui.Label().Bold().Out(out var current),
                    Ui.Label("/"),
                    Ui.Label().Bold().Out(out var maximum)).Spaced(Theme.SmallGap),
                Ui.Stat("Level", out var level),
                Ui.Bar("violet").Tip("Earned by three or more guild mates hunting as a party.").Out(out var bar)),
            Ui.Heading("Notice"),
            Ui.Inset(Ui.Paragraph().Literal().Out(out var noticeText)).Padded(Theme.Gap, 6).Out(out var noticeBoard),
            Ui.Field("A word for your guild", GuildSystem.NoticeMaxLength).Out(out var notice),
            Ui.Row(Ui.Button("Edit").Grows().Out(out var edit), Ui.PrimaryButton("Set").Grows().Out(out var set)),
            Ui.Spacer(),
            Ui.DangerButton("Leave guild").Out(out var leave));
        var roster = Ui.Column(
            RosterParts.Page(RowsPerPage).Out(out var members),
            Ui.Pager(RowsPerPage).Out(out var pager));
        var panel = Ui.Window("Guild", Ui.Row(about.Wide(320).Tall(372), roster.Wide(520)).Spaced(2 * Theme.Gap));

        // The master's label is created inside Ui.Stat, so Literal is applied to it here. The
        // bar's caption gets a field of its own because ShowStanding writes the bar's fraction and
        // the percentage text separately.
        var window = new UIGuild
        {
            uiConfirmation = confirmation,
            panel = panel,
            nameText = name,
            masterText = master.Literal(),
            currentCapacityText = current,
            maximumCapacityText = maximum,
            noticeBoard = noticeBoard.AtLeast(0, Theme.ControlHeight),
            noticeText = noticeText,
            noticeInput = notice,
            noticeEditButton = edit,
            noticeSetButton = set,
            memberContent = members,
            pager = pager,
            leaveButton = leave,
            levelText = level,
            slider = bar,
            statusText = bar.Caption,
        };
        // UIGuild treats an interactable field as an edit in progress, so it has to start disabled
        // for the window to open on the notice board.
        notice.Interactable = false;
        edit.OnClick(window.EditNotice);
        // Enter acts as a click on Set, so a typed notice can be sent from the keyboard.
        set.OnKey(Key.Enter).OnClick(window.SetNotice);
        leave.OnClick(window.AskToLeave);
        return Ui.Surface(Band.Windows, window, panel.At(Anchor.Center, 0, -40));
    }
}
