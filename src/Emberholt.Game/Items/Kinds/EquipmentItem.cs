using System.Text;

namespace Emberholt.Game.Items;

/// <summary>An item that is worn: it adds to the wearer's stats and is drawn on the body.</summary>
public partial class EquipmentItem : UsableItem
{
    /// <summary>The share of all four attribute bonuses that each rarity tier adds to the main one.</summary>
    private const float RarityShare = 0.2f;

    public bool hideHair;

    /// <summary>Must equal the required category of the slot it goes into.</summary>
    public string category = "";
    public int healthBonus;
    public int damageBonus;
    public int manaBonus;
    public int defenseBonus;
    public int agilityBonus;
    public int strenghtBonus;
    public int staminaBonus;
    public float blockChanceBonus;
    public float criticalChanceBonus;

    /// <summary>The worn look, with frames named like the body's.</summary>
    public SpriteSheet? sprites;

    public int TotalBonus => defenseBonus + agilityBonus + strenghtBonus + staminaBonus;

    // Exactly one of the four is the main stat; a tie goes to the earlier one.
    public bool isDefenseMaxStat => defenseBonus == HighestBonus;
    public bool isAgilityMaxStat => agilityBonus == HighestBonus && !isDefenseMaxStat;
    public bool isStrenghtMaxStat => strenghtBonus == HighestBonus && !isDefenseMaxStat && !isAgilityMaxStat;
    public bool isStaminaMaxStat => !isDefenseMaxStat && !isAgilityMaxStat && !isStrenghtMaxStat;

    private int HighestBonus => Math.Max(Math.Max(defenseBonus, agilityBonus), Math.Max(strenghtBonus, staminaBonus));

    public int GetStaminaBonus(byte rarety, byte mode) => mode == 0 ? Stamina(rarety) : Agility(rarety);

    public int GetAgilityBonus(byte rarety, byte mode) => mode == 0 ? Agility(rarety) : Strength(rarety);

    public int GetStrenghtBonus(byte rarety, byte mode) => mode == 0 ? Strength(rarety) : Defense(rarety);

    public int GetDefenseBonus(byte rarety, byte mode) => mode == 0 ? Defense(rarety) : Stamina(rarety);

    public string GetDiamondDestroyName() => minLevel switch
    {
        < 20 => "Blue Diamond",
        < 40 => "Brown Diamond",
        < 60 => "Green Diamond",
        < 80 => "Orange Diamond",
        < 100 => "Pink Diamond",
        < 120 => "Black Diamond",
        _ => "Gold Diamond",
    };

    public bool CanEquip(Player player, int inventoryIndex, int equipmentIndex) =>
        base.CanUse(player, inventoryIndex)
        && category != ""
        && player.equipmentInfo.ElementAtOrDefault(equipmentIndex).requiredCategory == category;

    /// <summary>The first equipment slot that takes it, or -1.</summary>
    public int FindEquipableSlotFor(Player player, int inventoryIndex)
    {
        for (var i = 0; i < player.equipment.Count; i++)
        {
            if (CanEquip(player, inventoryIndex, i))
            {
                return i;
            }
        }

        return -1;
    }

    public override bool CanUse(Player player, int inventoryIndex) => FindEquipableSlotFor(player, inventoryIndex) != -1;

    public override void Use(Player player, int inventoryIndex)
    {
        // The cooldown starts last: while it runs, no slot takes the item.
        player.SwapInventoryEquip(inventoryIndex, FindEquipableSlotFor(player, inventoryIndex));
        base.Use(player, inventoryIndex);
    }

    public override string ToolTip() => new StringBuilder(base.ToolTip())
        .Replace("{CATEGORY}", category)
        .Fill("{DAMAGEBONUS}", damageBonus)
        .Fill("{DEFENSEBONUS}", defenseBonus)
        .Fill("{HEALTHBONUS}", healthBonus)
        .Fill("{MANABONUS}", manaBonus)
        .FillPercent("{BLOCKCHANCEBONUS}", blockChanceBonus)
        .FillPercent("{CRITICALCHANCEBONUS}", criticalChanceBonus)
        .ToString();

    private int Stamina(byte rarety) => AtRarity(staminaBonus, isStaminaMaxStat ? rarety : 0);

    private int Agility(byte rarety) => AtRarity(agilityBonus, isAgilityMaxStat ? rarety : 0);

    private int Strength(byte rarety) => AtRarity(strenghtBonus, isStrenghtMaxStat ? rarety : 0);

    private int Defense(byte rarety) => AtRarity(defenseBonus, isDefenseMaxStat ? rarety : 0);

    private int AtRarity(int bonus, int tiers) =>
        TotalBonus == 0 ? 0 : bonus + tiers * (int)Math.Max(1, TotalBonus * RarityShare);
}
