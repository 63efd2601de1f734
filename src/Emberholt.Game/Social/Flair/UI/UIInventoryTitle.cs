/*
 * Lists the player's titles in a fixed set of rows and lets one be worn. Build makes the rows
 * once; while the window is open, OnFrame writes the current page's titles into them and hides the
 * rest. Choosing only sends CmdSetTitle: the mark on a row follows currentTitle, and so moves when
 * the server's answer has arrived.
 */
namespace Emberholt.Game.Social;

/// <summary>The titles that the player owns, of which one can be worn.</summary>
public sealed class UIInventoryTitle : Component
{
    private const int SlotsPerPage = 10;

    public required WindowFrame panel;
    public required UIInventoryTitleSlot[] slotList;
    public required Button noTitle;
    public required Label emptyHint;
    public required Pager pager;

    /// <summary>Counted from 1.</summary>
    public int page => pager.Page + 1;

    /// <summary>The last page always has room for the next title.</summary>
    public int pageMax => (Player.localPlayer?.inventoryTitle.Count ?? 0) / SlotsPerPage + 1;

    public static UIInventoryTitle Build()
    {
        // One row for each place on a page, so slotList[i] is the row at position i of whichever
        // page is shown.
        var slots = Enumerable.Range(0, SlotsPerPage).Select(_ => UIInventoryTitleSlot.Build()).ToArray();
        var list = RosterParts.Page(SlotsPerPage);
        list.Append([.. slots.Select(slot => slot.Object)]);
        var hint = RosterParts.Hint("A title is worn before your name. The innkeeper knows a tale or two that earn one.");
        var panel = Ui.Window(
            "Titles",
            Ui.Stack(list, hint),
            Ui.Row(
                Ui.Pager(SlotsPerPage).Out(out var pager),
                Ui.Spacer(),
                Ui.Button("Wear no title").Out(out var noTitle)));

        var window = new UIInventoryTitle
        {
            panel = panel,
            slotList = slots,
            noTitle = noTitle,
            emptyHint = hint,
            pager = pager,
        };
        noTitle.OnClick(window.NoTitle);
        return Ui.Surface(Band.Windows, window, panel.Wide(380).OnLeft());
    }

    public void PageUp() => pager.Next();

    public void PageDown() => pager.Previous();

    /// <summary>
    /// The server stores an empty text for whatever is not an owned title, so this takes the title
    /// off.
    /// </summary>
    public void NoTitle() => Player.localPlayer?.CmdSetTitle("");

    protected override void OnFrame()
    {
        if (!panel.Visible || Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            return;
        }

        var titles = player.inventoryTitle;
        // Null and empty both mean that no title is worn.
        noTitle.Visible = !string.IsNullOrEmpty(player.currentTitle);
        emptyHint.Visible = titles.Count == 0;
        // Whole pages are counted, not titles: 10 titles give 10 / 10 + 1 = 2 pages, so 20 items,
        // and the second page is empty.
        pager.ItemCount = pageMax * SlotsPerPage;
        for (var i = 0; i < slotList.Length; i++)
        {
            var (slot, index) = (slotList[i], pager.First + i);
            // Positions past the last title are hidden and get an empty text, which keeps the
            // index within the list.
            slot.button.Visible = index < titles.Count;
            slot.text.Text = index < titles.Count ? titles[index] : "";
            // With no title worn an empty row may match too, but that row is hidden.
            slot.button.Chosen = slot.text.Text == player.currentTitle;
        }
    }
}
