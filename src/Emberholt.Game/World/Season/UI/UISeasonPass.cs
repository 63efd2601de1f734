/*
 * Shows a stretch of seven ranks of the season's track and lets the player collect rewards. The
 * arrows move cursor, the rank in the first column, and OnFrame redraws the columns from it and
 * from the player's state while the window is open. A click on a reward opens the popup through
 * ShowItemPopup, whose button sends the collect command. The window changes no reward itself: the
 * collected marks follow from the player's seasonLoots.
 */
namespace Emberholt.Game.World;

/// <summary>The season's track, with the player's level and the rewards to collect.</summary>
public sealed class UISeasonPass : Component
{
    private const int Columns = 7;

    public required WindowFrame panel;
    public required ScriptableItemSeasonPass[] itemList;
    /// <summary>
    /// ranks, freeSlot and preniumSlot share one index: entry i of both slot arrays belongs to
    /// column i.
    /// </summary>
    public required UISeasonRank[] ranks;
    public required UIInventorySlot[] freeSlot;
    public required UIInventorySlot[] preniumSlot;
    public required UIInventoryPopup m_InventoryPop;
    public required Button collectButton;
    public required Label level;
    public required ProgressBar slider;
    public required Label statusText;
    public required Widget iconUnPrenium;
    public required Widget iconPrenium;

    /// <summary>The rank in the first column.</summary>
    public int cursor = 1;
    /// <summary>
    /// Set in OnStart from the track; until then it is 0, which keeps RightArrow at rank 1.
    /// </summary>
    public int maxRank;

    public static UISeasonPass Build()
    {
        UISeasonRank[] ranks = [.. Enumerable.Range(0, Columns).Select(_ => UISeasonRank.Build())];
        var rowNames = Ui.Column(
            Ui.Row(Ui.Label("Level").Colored(Theme.Muted)).Tall(UISeasonRank.HeadHeight),
            Ui.Row(Ui.Icon("loot"), Ui.Label("Free").Bold()).Tall(UISeasonRank.RewardHeight),
            Ui.Row(
                Ui.Icon("lock").Tip("A season pass from the coin shop opens this row.").Out(out var locked),
                Ui.Icon("crown").Tip("You hold the season pass.").Out(out var crown),
                Ui.Label("Premium").Bold()).Tall(UISeasonRank.RewardHeight));
        var panel = Ui.Window(
            "Season of Embers",
            Ui.Row(
                Ui.Icon("season"),
                Ui.Heading("Season level"),
                Ui.Heading().Out(out var level),
                Ui.Bar("gold").Grows().Out(out var bar)),
            Ui.Inset(Ui.Row([rowNames.Spaced(Theme.SmallGap).Padded(6, 0), .. ranks.Select(rank => rank.Object)])
                .Spaced(Theme.SmallGap)),
            Ui.Row(
                Ui.Label("Hunts, quests and daily rewards all earn season points.").Colored(Theme.Muted).Grows(),
                Ui.ArrowButton("left").Out(out var left),
                Ui.ArrowButton("right").Out(out var right)));

        // The popup must be built with a button, because collectButton below is that same button.
        var popup = UIInventoryPopup.Build("Collect");
        var window = new UISeasonPass
        {
            panel = panel,
            itemList = SeasonTrack.Current.rewards,
            ranks = ranks,
            freeSlot = [.. ranks.Select(rank => rank.free)],
            preniumSlot = [.. ranks.Select(rank => rank.prenium)],
            m_InventoryPop = popup,
            collectButton = popup.m_UseButton!,
            level = level,
            slider = bar,
            statusText = bar.Caption,
            iconUnPrenium = locked,
            iconPrenium = crown,
        };
        // The arrows were made before the window existed, so they can be wired to it only now.
        left.OnClick(window.LeftArrow);
        right.OnClick(window.RightArrow);
        return Ui.Surface(Band.Windows, window, panel, popup);
    }

    public void Show() => panel.Visible = true;

    public void LeftArrow() => cursor = Math.Max(cursor - 1, 1);

    /// <summary>
    /// Stops when the last rank stands in the last column: with maxRank 10 and 7 columns, cursor
    /// goes up to 4 and shows 4 to 10. A track of 5 ranks gives -1, which the outer Max lifts to 1.
    /// </summary>
    public void RightArrow() => cursor = Math.Max(Math.Min(cursor + 1, maxRank - ranks.Length + 1), 1);

    public void ShowItemPopup(int rank, bool prenium)
    {
        // The entries are structs, so a failed search gives a default entry whose item is null,
        // and the check below catches it.
        var entry = Array.Find(itemList, reward => reward.rank == rank && reward.prenium == prenium);
        if (Player.localPlayer is not { } player || entry.item is null)
        {
            return;
        }

        m_InventoryPop.Show(ItemSlot.SampleOf(entry.item));
        // A reward that cannot be collected yet still opens the popup, only without the button.
        collectButton.Visible = player.CanCollectSeasonLoot(rank, prenium);
        // The listener holds the rank and row of this call, so it has to be set again for each
        // reward shown.
        m_InventoryPop.m_UseButton?.Clicked.SetListener(() => player.CmdCollectSeasonLoot(rank, prenium));
    }

    /// <summary>
    /// DefaultIfEmpty makes an empty track give 0, where Max alone would throw.
    /// </summary>
    protected override void OnStart() => maxRank = itemList.Select(reward => reward.rank).DefaultIfEmpty().Max();

    protected override void OnFrame()
    {
        if (!panel.Visible || Player.localPlayer is not { } player)
        {
            // The popup belongs to this window and must not stay open after it, nor when there is
            // no local player.
            panel.Visible = m_InventoryPop.panel.Visible = false;
            return;
        }

        iconPrenium.Visible = player.preniumSeason;
        iconUnPrenium.Visible = !player.preniumSeason;
        for (var i = 0; i < ranks.Length; i++)
        {
            // Column 0 shows the cursor's rank: with cursor 4, the columns show ranks 4 to 10.
            var rank = cursor + i;
            ranks[i].number.Set(rank);
            ranks[i].marker.Visible = player.SeasonLevel() >= rank;
            ShowReward(player, freeSlot[i], ranks[i].freeBadge, rank, prenium: false);
            ShowReward(player, preniumSlot[i], ranks[i].preniumBadge, rank, prenium: true);
        }

        level.Set(player.SeasonLevel());
        slider.Value = player.SeasonExperiencePercent();
        statusText.Set($"{player.SeasonExperiencePercent() * 100:F2}%");
    }

    /// <summary>
    /// Fills one slot for a rank and row, and runs for both rows of each column in every frame the
    /// window is open.
    /// </summary>
    private void ShowReward(Player player, UIInventorySlot slot, Image badge, int rank, bool prenium)
    {
        ScriptableItem? item = null;
        foreach (var reward in itemList)
        {
            // A mismatch keeps what was found before, so item stays null if the track has nothing
            // for this rank and row.
            item = reward.rank == rank && reward.prenium == prenium ? reward.item : item;
        }

        var isCollected = player.HasCollectedSeasonLoot(rank, prenium);
        slot.Show(item);
        // An uncollected reward can be pressed even before its rank is reached, so that the player
        // can look at it. Chosen marks the ones that can be collected now.
        slot.button.Interactable = item is not null && !isCollected;
        slot.button.Chosen = item is not null && player.CanCollectSeasonLoot(rank, prenium);
        badge.Sprite = isCollected ? Theme.Icon("check") : null;
        if (item is not null)
        {
            // Set anew each frame because the arrows change which rank a slot stands for. The
            // static lambda takes its values from the tuple and so creates no closure per frame.
            slot.button.Clicked.SetListener(
                (window: this, rank, prenium),
                static s => s.window.ShowItemPopup(s.rank, s.prenium));
        }
    }
}
