namespace Emberholt.Game.Players;

// The body as a stack of layers, one for each equipment slot, and the dyes that tint them.
public partial class Player
{
    /// <summary>What the categories of real weapons begin with, whatever the class wields.</summary>
    private const string WeaponPrefix = "Weapon";

    /// <summary>Each cosmetic category, and the layer that it hides.</summary>
    private static readonly Dictionary<string, string> CoveredLayers = new()
    {
        [EquipmentCategory.HeadVisual] = EquipmentCategory.Head,
        [EquipmentCategory.ChestVisual] = EquipmentCategory.Chest,
        [EquipmentCategory.WeaponVisual] = EquipmentCategory.WeaponSword,
        [EquipmentCategory.ShieldVisual] = EquipmentCategory.Shield,
    };

    public bool ShouldHideHead() => Wears(worn => worn.category == EquipmentCategory.HeadVisual);

    public bool ShouldHideChest() => Wears(worn => worn.category == EquipmentCategory.ChestVisual);

    public bool ShouldHideWeapon() => Wears(worn => worn.category == EquipmentCategory.WeaponVisual);

    public bool ShouldHideShield() => Wears(worn => worn.category == EquipmentCategory.ShieldVisual);

    public bool ShouldHideHair() => Wears(worn => worn.hideHair && worn.category switch
    {
        EquipmentCategory.Head => !ShouldHideHead(),
        EquipmentCategory.HeadVisual or EquipmentCategory.HairVisual => true,
        _ => false,
    });

    /// <summary>Redraws the layer of one equipment slot, and those that its item covers.</summary>
    public void RefreshLocation(int index)
    {
        // A lobby preview is dressed slot by slot, and the hair's slot may not be there yet.
        if (index < 0 || index >= equipment.Count || index >= equipmentInfo.Length)
        {
            return;
        }

        var info = equipmentInfo[index];
        var worn = WornIn(equipment[index]);
        if (!string.IsNullOrEmpty(info.requiredCategory))
        {
            var covered = IsLayerCovered(LayerOf(info.requiredCategory));
            info.location?.spritesToAnimate = covered ? null : worn?.sprites?.Frames;
        }

        if (worn is null)
        {
            return;
        }

        var dye = equipment[index].item.dye;
        info.location?.renderer?.Color = dye == 0 ? Rgba.White : Utils.ConvertIntToColor32(dye);
        RefreshLayersUnder(worn);
    }

    /// <summary>Dyes the last item worn in a slot of that category; false when there is none.</summary>
    public bool DyeItem(string category, Vector4 color)
    {
        for (var i = Math.Min(equipment.Count, equipmentInfo.Length) - 1; i >= 0; i--)
        {
            if (equipment[i].amount > 0 && equipmentInfo[i].requiredCategory == category)
            {
                DyeItemIndex(i, color);
                return true;
            }
        }

        return false;
    }

    /// <param name="index">The equipment slot.</param>
    /// <param name="color">Red, green, blue and alpha from 0 to 1. Alpha is not kept, and black reads as undyed.</param>
    public void DyeItemIndex(int index, Vector4 color)
    {
        if (!IsServer)
        {
            return;
        }

        var slot = equipment[index];
        slot.item.dye = new Rgba(Channel(color.X), Channel(color.Y), Channel(color.Z)).ToRgb();
        equipment[index] = default;
        equipment[index] = slot;
        RefreshLocation(index);

        static byte Channel(float value) => (byte)(int)(value * byte.MaxValue);
    }

    /// <summary>Asks for other looks, as indexes into the manager's lists of bodies, beards and hair.</summary>
    [Command]
    public partial void CmdUpdateHairDress(int bodyIndex, int beardIndex, int hairIndex);

    private static EquipmentItem? WornIn(ItemSlot slot) => slot.amount > 0 ? slot.item.data as EquipmentItem : null;

    private void OnCmdUpdateHairDress(int bodyIndex, int beardIndex, int hairIndex) =>
        GameServer.Rules<IHaircutRules>()?.Cut(this, bodyIndex, beardIndex, hairIndex);

    private void OnEquipmentChanged(ListOperation op, int index, ItemSlot oldSlot, ItemSlot newSlot)
    {
        RefreshLocation(index);
        if (WornIn(oldSlot) is { } takenOff)
        {
            RefreshLayersUnder(takenOff);
        }
    }

    private void RefreshLayersUnder(EquipmentItem item)
    {
        if (CoveredLayers.TryGetValue(item.category, out var covered))
        {
            RefreshLocation(Array.FindIndex(equipmentInfo, info => LayerOf(info.requiredCategory) == covered));
        }

        if (item.category is EquipmentCategory.Head or EquipmentCategory.HeadVisual)
        {
            RefreshLocation(SlotOfCategory(EquipmentCategory.Hair));
        }
    }

    /// <summary>
    /// The layer that a slot of that category draws. A sword, a bow or any other weapon is drawn on the weapon's layer,
    /// which the weapon cosmetic covers.
    /// </summary>
    private static string LayerOf(string category) =>
        category != EquipmentCategory.WeaponVisual && category.StartsWith(WeaponPrefix, StringComparison.Ordinal)
            ? EquipmentCategory.WeaponSword
            : category;

    private bool IsLayerCovered(string category) => category switch
    {
        EquipmentCategory.Hair => ShouldHideHair(),
        EquipmentCategory.Head => ShouldHideHead(),
        EquipmentCategory.Chest => ShouldHideChest(),
        EquipmentCategory.WeaponSword => ShouldHideWeapon(),
        EquipmentCategory.Shield => ShouldHideShield(),
        _ => false,
    };

    private bool Wears(Predicate<EquipmentItem> match) => equipment.Any(slot => WornIn(slot) is { } worn && match(worn));
}
