namespace Emberholt.Game.Items;

/// <summary>The base of an NPC's window that shows a list of slots page by page.</summary>
public abstract class PagedSlotsWindow : NpcWindow
{
    public Template slotPrefab = UIInventorySlot.Prefab;
    public required Widget content;
    public required Pager pager;

    /// <summary>Counted from 0.</summary>
    public int page => pager.Page;

    /// <summary>Turns to the first page.</summary>
    public void Show() => pager.Page = 0;

    protected abstract int CountSlots(Player player);

    /// <summary>Shows the entry at an index of the whole list, and binds its tap.</summary>
    protected abstract void Fill(UIInventorySlot slot, Player player, int index);

    protected override void Refresh(Player player, Npc npc)
    {
        pager.ItemCount = CountSlots(player);
        UIUtils.BalancePrefabs(slotPrefab, pager.CountOnPage, content);
        for (var i = 0; i < pager.CountOnPage; i++)
        {
            Fill(UIInventorySlot.In(content, i), player, pager.First + i);
        }
    }
}
