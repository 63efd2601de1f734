using System.Text;

namespace Emberholt.Game.World;

/// <summary>Bring an amount of one item, which is taken on completion.</summary>
public sealed class GatherQuest : ScriptableQuest
{
    public ScriptableItem? gatherItem;
    public int gatherAmount;

    /// <summary>How many the player's bag holds, up to the amount asked for.</summary>
    public int Gathered(Player player) =>
        gatherItem is null ? 0 : Math.Min(player.InventoryCount(new Item(gatherItem)), gatherAmount);

    public override bool IsFulfilled(Player player, Quest quest) =>
        gatherItem is not null && Gathered(player) >= gatherAmount;

    public override void OnCompleted(Player player, Quest quest)
    {
        if (gatherItem is not null)
        {
            player.InventoryRemove(new Item(gatherItem), gatherAmount);
        }
    }

    public override string ToolTip(Player player, Quest quest)
    {
        var tip = new StringBuilder(base.ToolTip(player, quest)).Fill("{GATHERAMOUNT}", gatherAmount);
        if (gatherItem is not null)
        {
            tip.Replace("{GATHERITEM}", gatherItem.name).Fill("{GATHERED}", Gathered(player));
        }

        return tip.ToString();
    }
}
