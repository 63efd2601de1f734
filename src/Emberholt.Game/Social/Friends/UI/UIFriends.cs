/*
 * Shows either the friends or the ignored players from the local player's friendList, which holds
 * both kinds. While the window is open, OnFrame filters the list by the chosen tab, sets the pager
 * and fills one row for each entry on the page. Adding and removing only send commands, so a row
 * appears or goes when the list itself has changed. Whispering hands over to the chat window.
 */
namespace Emberholt.Game.Social;

/// <summary>The window of friends and of ignored players, one kind at a time.</summary>
public sealed class UIFriends : Component
{
    private const int RowsPerPage = 10;

    private static readonly Template slotPrefab = Ui.Prefab(UIFriendSlot.Build);

    public required UIConfirmation uiConfirmation;
    public required WindowFrame panel;
    public required Tabs tabs;
    public required Widget memberContent;
    public required Label emptyHint;
    public required Pager pager;
    public required UIChat chatPanel;
    public required TextField nameField;
    public Rgba onlineColor = RosterParts.Online;
    public Rgba offlineColor = RosterParts.Offline;

    /// <summary>
    /// The entries of the chosen kind, refilled on each frame in the order of friendList; the list
    /// is reused to avoid a new one each time.
    /// </summary>
    private readonly List<Friend> entries = [];

    public int page => pager.Page;

    /// <summary>
    /// The tab is the only record of which kind is shown, and it also decides what Add and the
    /// removal question mean.
    /// </summary>
    public bool ignore => tabs.Index == 1;

    public static UIFriends Build(UIConfirmation confirmation, UIChat chat)
    {
        var panel = Ui.Window(
            "Friends",
            Ui.Tabs("Friends", "Ignored").Out(out var tabs),
            Ui.Stack(RosterParts.Page(RowsPerPage).Out(out var members), RosterParts.Hint("").Out(out var hint)),
            Ui.Pager(RowsPerPage).Out(out var pager),
            Ui.Row(
                Ui.Field("Character name", limit: 32).Grows().Out(out var name),
                RosterParts.RowButton("cross", "Clear").Out(out var clear),
                Ui.PrimaryButton("Add").OnKey(Key.Enter).Out(out var add)).Spaced(Theme.SmallGap));

        var window = new UIFriends
        {
            uiConfirmation = confirmation,
            panel = panel,
            tabs = tabs,
            memberContent = members,
            emptyHint = hint,
            pager = pager,
            chatPanel = chat,
            nameField = name,
        };
        tabs.Buttons[0].OnClick(window.ShowFriends);
        tabs.Buttons[1].OnClick(window.ShowIgnored);
        clear.OnClick(window.ClearNameField);
        add.OnClick(window.Add);
        return Ui.Surface(Band.Windows, window, panel.Wide(420).OnRight());
    }

    /// <summary>
    /// Opens on the friends, whichever tab was shown last.
    /// </summary>
    public void Show()
    {
        panel.Visible = true;
        ShowFriends();
    }

    /// <summary>
    /// The page returns to the first as well, because a page of one list need not exist in the
    /// other.
    /// </summary>
    public void ShowFriends() => (tabs.Index, pager.Page) = (0, 0);

    public void ShowIgnored() => (tabs.Index, pager.Page) = (1, 0);

    public void LeftArrow() => pager.Previous();

    public void RightArrow() => pager.Next();

    public void ClearNameField() => nameField.Text = "";

    public void Add()
    {
        // Only an empty field is refused here; other names go to the server, whose IFriendRules
        // decide.
        if (nameField.Text == "")
        {
            Player.ShowError("invalid name");
        }
        else if (ignore)
        {
            Player.localPlayer?.CmdAddIgnore(nameField.Text);
        }
        else
        {
            Player.localPlayer?.CmdAddFriend(nameField.Text);
        }
    }

    protected override void OnFrame()
    {
        // Without a local player there is no list to show, so the window closes itself.
        if (!panel.Visible || Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            return;
        }

        entries.Clear();
        foreach (var entry in player.friendList)
        {
            if (entry.ignored == ignore)
            {
                entries.Add(entry);
            }
        }

        emptyHint.Visible = entries.Count == 0;
        emptyHint.Text = ignore
            ? "You are on speaking terms with everyone."
            : "Add a friend by name, and see when they are about.";

        // An empty list still has one page.
        pager.ItemCount = Math.Max(1, entries.Count);
        // The pager counts at least one item, so an empty list would ask for one row; the smaller
        // number gives 0. With 23 entries the third page has First 20 and three rows, for entries
        // 20 to 22.
        var rows = Math.Min(entries.Count, pager.CountOnPage);
        // The rows must match in number before the loop, which takes them by position.
        UIUtils.BalancePrefabs(slotPrefab, rows, memberContent);
        for (var i = 0; i < rows; i++)
        {
            Fill(memberContent.Object.Children[i].Require<UIFriendSlot>(), entries[pager.First + i]);
        }
    }

    private void Fill(UIFriendSlot row, Friend entry)
    {
        // Ignored players are shown as offline and get no whisper button, whatever their entry
        // says.
        var reachable = entry.online && !ignore;
        row.onlineStatusImage.Color = reachable ? onlineColor : offlineColor;
        row.nameText.Text = entry.name;
        // The level of someone ignored, or not yet seen, is not known: the cell reads "-" alone.
        var known = !ignore && entry.level > 0;
        row.levelPrefix.Visible = known;
        if (known)
        {
            row.levelText.Set(entry.level);
        }
        else
        {
            row.levelText.Text = "-";
        }

        row.chatButton.Visible = reachable;
        // Rows are reused for other entries as the page or the list changes, so both listeners are
        // replaced with the name now shown.
        row.chatButton.Clicked.SetListener((window: this, entry.name), static s => s.window.Whisper(s.name));
        row.kickButton.Clicked.SetListener((window: this, entry.name), static s => s.window.AskToRemove(s.name));
    }

    private void Whisper(string name)
    {
        panel.Visible = false;
        // Nothing is sent yet: the chat opens with "/w NAME " in its input, and the player types
        // the rest.
        chatPanel.StartLine(Player.localPlayer?.chat.WhisperPrefix(name) ?? "");
    }

    /// <summary>
    /// One command serves both kinds, since they share a list and are found by name. The question's
    /// wording follows the tab that is open when it is asked.
    /// </summary>
    private void AskToRemove(string name) => uiConfirmation.Show(
        (ignore ? "Do you really want \nto unignored " : "Do you really want \nto unfriend ") + RichText.Literal(name),
        () => Player.localPlayer?.CmdRemoveFriend(name));
}
