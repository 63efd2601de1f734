using System.Text;

namespace Emberholt.Game.Items;

/// <summary>The data asset of an item: what all instances of it share.</summary>
public partial class ScriptableItem : ScriptableObjectNonAlloc
{
    private static readonly AssetIndex<ScriptableItem> cache = new(exampleName: "Ring");

    /// <summary>Not read by any rule: an instance's <see cref="Item.rarety"/> is what counts.</summary>
    public Rarity rarity;

    /// <summary>The colour of the name in the tooltip.</summary>
    public Rgba color = Rgba.White;
    public int maxStack;
    public long buyPrice;

    /// <summary>In coins.</summary>
    public long itemMallPrice;
    public bool sellable;
    public bool tradable;
    public bool destroyable;
    public Sprite? image;
    protected string toolTip = "";

    /// <summary>The authored rarity of an asset.</summary>
    public enum Rarity
    {
        Basic = 0,
        Rare = 1,
        Unique = 2,
    }

    /// <summary>Every item asset, by the stable hash of its name.</summary>
    public static IReadOnlyDictionary<int, ScriptableItem> dict => cache.ByHash;

    /// <summary>Never more than <see cref="buyPrice"/>, so that buying and selling cannot make money.</summary>
    public long sellPrice
    {
        get => Math.Min(field, buyPrice);
        set;
    }

    /// <exception cref="KeyNotFoundException">No asset has this hash.</exception>
    public static ScriptableItem WithHash(int hash) => cache[hash];

    public virtual string ToolTip() => new StringBuilder(toolTip)
        .Replace("{NAME}", $"<color=#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}>{name}</color>")
        .FillYesNo("{DESTROYABLE}", destroyable)
        .FillYesNo("{SELLABLE}", sellable)
        .FillYesNo("{TRADABLE}", tradable)
        .Fill("{BUYPRICE}", buyPrice)
        .Fill("{SELLPRICE}", sellPrice)
        .ToString();
}
