/*
 * Offers a single potion, chosen by level from the list that Build loads, for a click or the Q
 * key. Redraw looks the potion up again only when the level changes, but counts it each time and
 * points the button at its current inventory index. WhyNoPotion supplies the message for the
 * HotKeyExcuse.
 */
namespace Emberholt.Game.Players;

/// <summary>One slot with the healing potion that suits the player's level.</summary>
public sealed class UIPotionsBar : PlayerWidget
{
    private const int FirstLevel = 2;

    public required UIInventorySlot slot;

    /// <summary>The first whose level band fits is offered.</summary>
    public required IReadOnlyList<UsableItem> m_ItemsRef;

    private int cacheLevel;
    private UsableItem? cacheItem;

    public static UIPotionsBar Build()
    {
        var slot = UIInventorySlot.Build();
        var panel = Ui.Stack(slot.button.WithHotKey(Key.Q));
        // With no such asset the list is empty, and PotionFor finds nothing.
        var potions = ContentLibrary.Current.FindAsset<PotionChoice>("Potions bar")?.potions ?? [];
        var bar = Ui.Stack(panel).As(new UIPotionsBar { panel = panel, slot = slot, m_ItemsRef = potions });
        bar.Object.Add(new HotKeyExcuse { key = Key.Q, button = slot.button, why = bar.WhyNoPotion });
        return bar;
    }

    /// <summary>The name of the potion for the local player's level, or "".</summary>
    public string ActualPotion() => Player.localPlayer is { } player ? PotionFor(player.level)?.name ?? "" : "";

    protected override bool IsWanted(Player player) => player.level >= FirstLevel;

    protected override void Redraw(Player player)
    {
        if (cacheLevel != player.level)
        {
            cacheLevel = player.level;
            cacheItem = PotionFor(cacheLevel);
        }

        if (cacheItem is null)
        {
            return;
        }

        var amount = player.GetItemAmountInInventory(cacheItem.name);
        slot.button.Interactable = amount > 0;
        // With none left the icon stays, but the listener goes, since it holds an inventory index
        // that no longer fits.
        if (amount == 0)
        {
            slot.ShowIcon(cacheItem.image);
            slot.button.Clicked.RemoveListener();
            return;
        }

        var index = player.GetInventoryIndexByName(cacheItem.name);
        slot.Show(new ItemSlot(player.inventory[index].item, amount));
        slot.button.Clicked.SetListener((player, potion: cacheItem, index), static s => Drink(s.player, s.potion, s.index));
    }

    private string WhyNoPotion(Player player) =>
        player.level < FirstLevel ? $"The potion slot opens at level {FirstLevel}"
        : PotionFor(player.level) is { } potion ? $"You have no {potion.name}"
        : "No potion suits your level";

    private static void Drink(Player player, UsableItem potion, int index)
    {
        // Checked at the click, because things may have changed since the listener was set.
        if (potion.CanUse(player, index))
        {
            player.CmdUseInventoryItem(index);
        }
    }

    /// <summary>
    /// A maxLevel of 0 means no upper limit. A band from 10 to 19 fits levels 10 and 19 but not 20;
    /// where bands overlap, the earlier in the list wins.
    /// </summary>
    private UsableItem? PotionFor(int level) =>
        m_ItemsRef.FirstOrDefault(potion => level >= potion.minLevel && (potion.maxLevel == 0 || level <= potion.maxLevel));
}
