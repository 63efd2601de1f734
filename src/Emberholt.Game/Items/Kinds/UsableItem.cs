using System.Text;

namespace Emberholt.Game.Items;

/// <summary>An item that a player can use from the bag, within a range of levels and with a cooldown.</summary>
public partial class UsableItem : ScriptableItem
{
    public int minLevel;

    /// <summary>0 is no upper limit.</summary>
    public int maxLevel;

    /// <summary>Seconds.</summary>
    public float cooldown;
    protected string? _cooldownCategory;

    /// <summary>Items of one category share a cooldown; by default an item has its own.</summary>
    public string cooldownCategory => string.IsNullOrWhiteSpace(_cooldownCategory) ? name : _cooldownCategory;

    public override string ToolTip() => new StringBuilder(base.ToolTip()).Fill("{MINLEVEL}", minLevel).ToString();

    /// <summary>Runs on either side. A level out of range is told to the player; a cooldown refuses silently.</summary>
    public virtual bool CanUse(Player player, int inventoryIndex)
    {
        if (player.level < minLevel)
        {
            return Refuse(player, $"lvl {minLevel} is required");
        }

        if (maxLevel > 0 && player.level > maxLevel)
        {
            return Refuse(player, $"lvl {maxLevel} max required");
        }

        return player.GetItemCooldown(cooldownCategory) == 0;
    }

    /// <summary>Runs on the server and starts the cooldown. A kind adds its effect and takes its own unit.</summary>
    public virtual void Use(Player player, int inventoryIndex)
    {
        if (cooldown > 0)
        {
            player.SetItemCooldown(cooldownCategory, cooldown);
        }
    }

    /// <summary>Runs on every client that sees the player.</summary>
    public virtual void OnUsed(Player player)
    {
    }

    /// <summary>Tells the player why not, from whichever side is checking.</summary>
    /// <returns>False, for a check to return.</returns>
    protected static bool Refuse(Player player, string reason)
    {
        player.RefuseOnEitherSide(reason);
        return false;
    }
}
