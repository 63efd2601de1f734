/*
 * Shows the emojis page by page and sends the chosen one to the server. While the window is open,
 * OnFrame refills the whole page from ScriptableEmojie.dict and the local player's emojieList, so
 * a newly owned emoji unlocks without any event. A click ends in Launch, which closes the window
 * and calls CmdLaunchEmojie.
 */
namespace Emberholt.Game.Social;

/// <summary>The emoji picker. Those that the player does not own are shown locked.</summary>
public sealed class UIEmojie : Component
{
    private const int Columns = 6;
    private const int SlotsPerPage = 54;
    private const float AboveChat = 248;

    private static readonly Template slotPrefab = Ui.Prefab(UIEmojieSlot.Build);

    public required WindowFrame panel;
    public required Widget content;
    public required Pager pager;

    public int page => pager.Page;

    private static Player? m_Player => Player.localPlayer;

    public static UIEmojie Build()
    {
        var hint = Ui.Paragraph("The innkeeper sells more.").Centered().Colored(Theme.Muted);
        var panel = Ui.Window(
            "Emojis",
            Ui.Grid(Columns).Out(out var content),
            Ui.Pager(SlotsPerPage).Out(out var pager),
            hint.With(new UIEmoji { text = hint }));
        var picker = new UIEmojie { panel = panel, content = content, pager = pager };
        return Ui.Surface(Band.Windows, picker, panel.At(Anchor.BottomLeft, HudLayout.Margin, AboveChat));
    }

    public void Show()
    {
        panel.Visible = true;
        pager.Page = 0;
    }

    public void LeftArrow() => pager.Previous();

    public void RightArrow() => pager.Next();

    protected override void OnFrame()
    {
        // Without a local player the window closes itself, since there is no list of owned emojis
        // to compare with.
        if (!panel.Visible || m_Player is not { } player)
        {
            panel.Visible = false;
            return;
        }

        // The count must be set first: the page's size and the number of cells below follow from
        // it.
        pager.ItemCount = ScriptableEmojie.dict.Count;
        pager.Visible = pager.PageCount > 1;
        UIUtils.BalancePrefabs(slotPrefab, pager.CountOnPage, content);
        for (var i = 0; i < pager.CountOnPage; i++)
        {
            var slot = content.Object.Children[i].Require<UIEmojieSlot>();
            // Ids start at 1 and positions at 0: the first cell of the second page has First 54,
            // and so shows id 55.
            slot.id = (ushort)(pager.First + i + 1);
            slot.sprite.Sprite = ScriptableEmojie.dict.GetValueOrDefault(slot.id);
            slot.button.Interactable = player.emojieList.Contains(slot.id);
            slot.locked.Visible = !slot.button.Interactable;
            // The listener is replaced on each frame, because the cell may stand for another id
            // after a page turn.
            slot.button.Clicked.SetListener((picker: this, slot.id), static s => s.picker.Launch(s.id));
        }
    }

    private void Launch(ushort id)
    {
        panel.Visible = false;
        m_Player?.CmdLaunchEmojie(id);
    }
}
