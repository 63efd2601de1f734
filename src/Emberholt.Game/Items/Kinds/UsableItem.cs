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
}
