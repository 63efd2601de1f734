using System.Text;

namespace Emberholt.Game.Items;

/// <summary>One instance of an item: which asset it is, and what is particular to this one.</summary>
public partial struct Item : IEquatable<Item>
{
    private const float MaxCompanionPoints = 10;
    private const float ShinyChance = 0.1f;
    private const int SaleDivisor = 3;

    public static readonly Rgba raretyUncommun = new(133, 229, 149);
    public static readonly Rgba raretyRare = new(133, 154, 229);
    public static readonly Rgba raretyEpique = new(199, 90, 210);
    public static readonly Rgba raretyLegendary = new(255, 154, 0);

    /// <summary>The stable hash of the asset's name.</summary>
    public int hash;
    public string? summonedName;
    public float summonedCP;
    public int summonedHealth;
    public int summonedLevel;
    public long summonedExperience;
    public bool shiny;

    /// <summary>0 plain, 1 uncommon, 2 rare, 3 epic, 4 legendary.</summary>
    public byte rarety;

    /// <summary>0 or 1; 1 rotates which attribute each bonus of a piece of equipment goes to.</summary>
    public byte mode;

    /// <summary>1 when the item is bound to its owner.</summary>
    public byte linked;

    /// <summary>A colour as 0xRRGGBB; 0 is no dye.</summary>
    public int dye;

    public Item(ScriptableItem data)
    {
        hash = data.name.GetStableHashCode();
        summonedName = "";
        if (data is SummonableItem companion and (PetItem or MountItem))
        {
            summonedHealth = companion.summonPrefab?.Read<Summonable>()?.healthMax ?? 0;
            summonedLevel = 1;
            summonedCP = data is PetItem ? Dice.Between(0, MaxCompanionPoints) : 0;
            shiny = Dice.Unit() < ShinyChance;
        }
    }

    /// <summary>The companion that is out in the world, if any.</summary>
    public SceneObject? summoned
    {
        readonly get => field.OrNone();
        set;
    }

    /// <exception cref="KeyNotFoundException">No asset has this hash.</exception>
    public readonly ScriptableItem data => ScriptableItem.WithHash(hash);

    public readonly string name => data.name;
    public readonly int maxStack => data.maxStack;
    public readonly long buyPrice => data.buyPrice;

    /// <summary>What a merchant pays for one.</summary>
    public readonly long sellPrice => data.sellPrice / SaleDivisor;
    public readonly long itemMallPrice => data.itemMallPrice;
    public readonly bool sellable => data.sellable;
    public readonly bool tradable => data.tradable;
    public readonly bool destroyable => data.destroyable;
    public readonly Sprite? image => data.image;

    public readonly string ToolTip()
    {
        var tip = new StringBuilder(data.ToolTip())
            .Fill("{SUMMONEDHEALTH}", summonedHealth)
            .Fill("{SUMMONEDLEVEL}", summonedLevel)
            .Fill("{SUMMONEDEXPERIENCE}", summonedExperience);
        Utils.InvokeMany(typeof(Item), this, "ToolTip_", tip);
        return tip.ToString();
    }

    // A receiver to copy: a feature appends its own lines to the tooltip.
    private readonly void ToolTip_Example(StringBuilder tip)
    {
    }

    public readonly Rgba getRaretyColor() => rarety switch
    {
        1 => raretyUncommun,
        2 => raretyRare,
        3 => raretyEpique,
        4 => raretyLegendary,
        _ => Rgba.White,
    };

    /// <summary>The diamond that upgrading this equipment costs, or that destroying it gives.</summary>
    public readonly ScriptableItem? GetDiamondDestroy(bool forCraft)
    {
        var highestTier = forCraft ? 3 : 2;
        if (data is not EquipmentItem equipment || rarety > highestTier)
        {
            return null;
        }

        var diamond = equipment.GetDiamondDestroyName() + (rarety == 0 ? "" : $" {rarety + 1}");
        return ScriptableItem.dict.GetValueOrDefault(diamond.GetStableHashCode());
    }

    /// <summary>Whether the two stack. Binding, dye, mode, shine and companion points do not count.</summary>
    public readonly bool Equals(Item other) =>
        hash == other.hash
        && rarety == other.rarety
        && summoned == other.summoned
        && summonedName == other.summonedName
        && summonedHealth == other.summonedHealth
        && summonedLevel == other.summonedLevel
        && summonedExperience == other.summonedExperience;

    /// <summary>Whether the two agree in every field.</summary>
    public readonly bool IsIdenticalTo(Item other) =>
        Equals(other)
        && summonedCP.Equals(other.summonedCP)
        && shiny == other.shiny
        && mode == other.mode
        && linked == other.linked
        && dye == other.dye;

    public override readonly bool Equals(object? obj) => obj is Item other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(hash, rarety);
}
