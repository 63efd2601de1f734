/*
 * Maps each wearable item to the pieces that make up its sheet, from body and hair to weapons and
 * cosmetics. Each entry is a layer of its own, so unlike a Villager it gets no body added and must
 * hold everything the item shows. Pieces run from the bottom up within an entry. Plate and Tunic
 * build the two kinds of chest armour that repeat in several colours, and Villagers calls Plate
 * too.
 */
using static Emberholt.Art.People.Piece;
using static Emberholt.Art.People.Tint;

namespace Emberholt.Art.People;

/// <summary>Every layer that a player can wear, by the name of its sheet under characters/.</summary>
public static class Wardrobe
{
    /// <summary>
    /// The dictionary keeps the entries in the order written, and a key written twice would replace
    /// the earlier entry without an error. beard_none is an empty array, a layer with no pieces. A
    /// tint may cover part of a ramp: boots_1 swaps 678 for 789, so 5 and 9 stay as drawn and each
    /// shade between moves up one step. In helm_4 the horns come first so that the helm lies over
    /// them, and the gem last so that it sits on top.
    /// </summary>
    public static IReadOnlyDictionary<string, Piece[]> Layers { get; } = new OrderedDictionary<string, Piece[]>
    {
        ["body_fair"] = Body(Fair),
        ["body_tan"] = Body(Tan),
        ["body_dark"] = Body(Dark),

        ["beard_none"] = [],
        ["beard_moustache"] = [Head("moustache")],
        ["beard_goatee"] = [Head("goatee", Raven)],
        ["beard_full"] = [Head("full", Ginger)],
        ["beard_long"] = [Head("flowing", Silver)],

        ["hair_short"] = [Head("short")],
        ["hair_spiky"] = [Head("spiky", Ginger)],
        ["hair_long"] = [Head("long", Blond)],
        ["hair_ponytail"] = [Head("ponytail", Silver)],
        ["hair_braids"] = [Head("braids", Auburn)],
        ["hair_curly"] = [Head("curly", Raven)],

        ["sword_1"] = [Blade("sword", new Tint("234w", "7890"), HideTrim)],
        ["sword_2"] = [Blade("sword", SilverTrim)],
        ["sword_3"] = [Blade("greatsword", Steel, SilverTrim)],
        ["sword_4"] = [Blade("greatsword", Ember, RedTrim)],
        ["shield_1"] = [Shield("buckler")],
        ["shield_2"] = [Shield("heater", Red, WhiteTrim)],
        ["shield_3"] = [Shield("tower", Blue, WhiteTrim)],
        ["shield_4"] = [Shield("tower", Red)],
        ["helm_1"] = [Head("skullcap", Leather)],
        ["helm_2"] = [Head("helm", SilverTrim)],
        ["helm_3"] = [Head("helm", Steel, WhiteTrim), Head("plume", WhitePlume)],
        ["helm_4"] = [Head("horns"), Head("helm", Ember, RedTrim), Head("brow_gem")],
        ["plate_1"] = Plate(Red, Leather, SilverTrim),
        ["plate_2"] = Plate(Grey, Iron, SilverTrim),
        ["plate_3"] = Plate(Navy, Steel, WhiteTrim),
        ["plate_4"] = Plate(Wine, Ember, RedTrim),
        ["greaves_1"] = [Trousers(Navy)],
        ["greaves_2"] = [Trousers(new Tint("nNbBc", "K234w")), Shoes(Ashen)],
        ["greaves_3"] = [Trousers(Blue), Shoes(Azure)],
        ["greaves_4"] = [Trousers(Amber), Shoes(Ginger)],

        ["bow_1"] = [Bow("bow", HideTrim)],
        ["bow_2"] = [Bow("bow", Ashen)],
        ["bow_3"] = [Bow("recurve", Azure, WhiteTrim)],
        ["bow_4"] = [Bow("recurve", Ginger, RedTrim)],
        ["hood_1"] = [Head("hood", Forest, HideTrim)],
        ["hood_2"] = [Head("hood", Grey, GreenTrim)],
        ["hood_3"] = [Head("hood", Blue, WhiteTrim), Head("feather", WhitePlume)],
        ["hood_4"] = [Head("hood", Red), Head("feather", new Tint("mMrR", "5OyY"))],
        ["tunic_1"] = Tunic(Forest, HideTrim),
        ["tunic_2"] = Tunic(Grey, GreenTrim),
        ["tunic_3"] = Tunic(Blue, WhiteTrim),
        ["tunic_4"] = Tunic(Red, GoldTrim),
        ["trousers_1"] = [Trousers(Moss)],
        ["trousers_2"] = [Trousers(Black)],
        ["trousers_3"] = [Trousers(Navy)],
        ["trousers_4"] = [Trousers(Wine)],

        ["gloves_1"] = [Gloves(Brown)],
        ["gloves_2"] = [Gloves(Ashen)],
        ["gloves_3"] = [Gloves(Azure)],
        ["gloves_4"] = [Gloves(Ginger)],
        ["boots_1"] = [Shoes(new Tint("678", "789"))],
        ["boots_2"] = [Shoes(Ashen)],
        ["boots_3"] = [Shoes(Azure)],
        ["boots_4"] = [Shoes(Ginger)],

        // A chest cosmetic hides the real chest item, so each brings a garment of its own.
        ["crown"] = [Head("crown")],
        ["wizard_hat"] = [Head("wizard", Violet)],
        ["santa_hat"] = [Head("santa")],
        ["flower_wreath"] = [Head("blossoms")],
        ["cape"] = [.. Garment("tunic", Navy), Back("cape", Red)],
        ["wings"] = [.. Garment("tunic", White), Back("wings")],
        ["festive_outfit"] = Garment("furred", Red),
        ["candy_cane"] = [Blade("candy_cane")],
        ["candy_shield"] = [Shield("peppermint")],
    };

    /// <summary>
    /// Torso and pauldron take the same metal and trim so that they match, while the sleeves take a
    /// cloth tint and are drawn by Rig from the pose's arms, not from a grid.
    /// </summary>
    public static Piece[] Plate(Tint sleeves, Tint metal, Tint trim) =>
        [Sleeves(sleeves), Torso("plate", metal, trim), new(Slot.Shoulder, "pauldron", metal, trim)];

    /// <summary>
    /// The quiver gets no tint, so it looks the same with all four tunics.
    /// </summary>
    private static Piece[] Tunic(Tint cloth, Tint trim) => [.. Garment("tunic", cloth, trim), Back("quiver")];
}
