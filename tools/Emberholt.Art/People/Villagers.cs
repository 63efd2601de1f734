/*
 * Lists the figures to be drawn as finished sheets, giving each a sheet path, a skin tint and an
 * outfit. Villager puts the body beneath the outfit and picks the poses, and Rig places a piece
 * for a pose. The order within an outfit matters, because later pieces go over earlier ones: the
 * apron follows the shirt, and a hat follows the hair. Grid names are not checked here; a misspelt
 * one throws a FormatException when Rig looks it up. Wardrobe.Plate is shared with the player's
 * layers, so changing it alters the guild master and the guard as well.
 */
using static Emberholt.Art.People.Piece;
using static Emberholt.Art.People.Tint;

namespace Emberholt.Art.People;

/// <summary>The people of the world, each dressed for a trade. Pieces are listed from the bottom up.</summary>
public static class Villagers
{
    /// <summary>
    /// Built once, when the class is first used. Brackets are needed where Garment or Plate spreads
    /// several pieces into the outfit; otherwise the pieces are passed one by one. Taller and Stout
    /// alter the poses: Taller = -3 adds 3 to the child's Bob and so lowers all but the legs, while
    /// Stout widens the torso by a column on each side and moves the hands out to match. Roams
    /// gives the full set of poses; without it, a Tool brings Poses.Presenting, and the hunter, who
    /// holds a Bow instead, gets Poses.Standing.
    /// </summary>
    public static IReadOnlyList<Villager> All { get; } =
    [
        new("villagers/elder", Fair,
            [.. Garment("robe", Moss, HideTrim), Head("fringe", Silver), Head("flowing", Silver), Tool("staff")])
        { Taller = -1 },
        new("villagers/blacksmith", Tan,
            Torso("shirt", White), Torso("apron", Hide), Gloves(Brown), Head("fringe", Raven), Head("full", Raven),
            Head("bandana", Red), Tool("hammer"))
        { Stout = true, Taller = 1 },
        new("villagers/merchant", Tan,
            [
                .. Garment("robe", Amber, RedTrim), Back("pack"), Head("fringe", Raven), Head("goatee", Raven),
                Head("turban", White), Tool("purse"),
            ])
        { Stout = true },
        new("villagers/alchemist", Fair,
            [.. Garment("coat", Violet), Gloves(Raven), Head("spiky", Silver), Head("goggles"), Tool("flask")]),
        new("villagers/banker", Fair,
            [
                .. Garment("coat", Black), Head("fringe", Silver), Head("moustache", Silver), Head("monocle"),
                Head("top_hat", Black), Tool("coin"),
            ])
        { Stout = true },
        new("villagers/barber", Fair,
            [
                .. Garment("shirt", Blue), Torso("apron", White), Head("short", Ginger), Head("moustache", Ginger),
                Tool("scissors"),
            ])
        { Taller = 1 },
        new("villagers/courier", Tan,
            [
                .. Garment("tunic", Blue), Torso("strap"), Torso("satchel"), Head("short", Ginger), Head("cap", Blue),
                Tool("letter"),
            ]),
        new("villagers/auctioneer", Dark,
            [.. Garment("coat", Red), Head("short", Ashen), Head("spectacles"), Tool("gavel")]),
        new("villagers/guild_master", Dark,
            [
                .. Wardrobe.Plate(Navy, Iron, GoldTrim), Torso("tabard"), Back("cape"), Head("short", Silver),
                Head("full", Silver), Head("circlet"), Tool("banner"),
            ])
        { Taller = 1 },
        new("villagers/pet_keeper", Fair,
            [.. Garment("tunic", Amber), Torso("apron", Teal), Head("short"), Head("ears"), Tool("bone")]),
        new("villagers/healer", Fair,
            [.. Garment("robe", White), Head("long", Pink), Head("circlet"), Tool("sun_staff")]),
        new("villagers/mage", Fair,
            [
                .. Garment("robe", Blue), Head("long", Silver), Head("flowing", Silver), Head("wizard"),
                Tool("orb_staff"),
            ]),
        new("villagers/duel_master", Tan,
            [
                .. Garment("coat", White), Back("cape", Wine), Head("short"), Head("moustache", Raven),
                Head("brimmed", Wine), Head("feather", WhitePlume), Tool("rapier"),
            ]),
        new("villagers/referee", Dark,
            Sleeves(White), Torso("stripes"), Head("short", Raven), Head("cap", White), Tool("flag")),
        new("villagers/arena_master", Tan,
            Torso("plate", Ember, RedTrim), Back("cape", Red), Head("full"), Head("skullcap", Ember), Head("plume"),
            Tool("axe"))
        { Stout = true, Taller = 1 },
        new("villagers/dungeon_warden", Fair,
            [
                .. Garment("robe", Black, SilverTrim), Head("hood", Black, SilverTrim, Ashen),
                Tool("lantern"),
            ])
        { Taller = 1 },
        new("villagers/hunter", Fair,
            [
                Trousers(Hide), .. Garment("tunic", Moss, HideTrim), Back("quiver"), Head("short"),
                Head("beret", Forest, HideTrim), Head("feather"), Bow("bow", HideTrim),
            ]),
        new("villagers/farmer", Fair,
            [
                Trousers(Blue), .. Garment("shirt", Red), Torso("apron", Blue), Head("short", Ginger),
                Head("brimmed", Straw, RedTrim), Tool("pitchfork"),
            ]),
        new("villagers/jeweler", Dark,
            [.. Garment("robe", Teal), Head("long", Raven), Head("circlet"), Tool("gem")]),
        new("villagers/herald", Fair,
            [
                Trousers(White), .. Garment("shirt", Amber), Torso("tabard", Violet), Head("short"),
                Head("beret", Violet), Head("feather", WhitePlume), Tool("trumpet"),
            ]),
        new("villagers/child", Fair, [.. Garment("shirt", Rose), Head("braids", Blond), Tool("balloon")])
        { Taller = -3 },
        new("villagers/innkeeper", Fair,
            [.. Garment("robe", Wine, HideTrim), Torso("apron", White), Head("ponytail", Ginger), Tool("mug")])
        { Stout = true },
        new("villagers/santa", Fair,
            [
                Trousers(Red), .. Garment("furred", Red), Shoes(Raven), Gloves(Silver), Back("sack"),
                Head("short", Silver), Head("flowing", Silver), Head("santa"),
            ])
        { Stout = true, Roams = true },
        new("monsters/guard", Fair,
            [
                Shoes(Ashen), .. Wardrobe.Plate(Blue, Iron, GoldTrim), Torso("tabard"), Head("helm"),
                Head("plume"), Shield("heater"), Blade("sword"),
            ])
        { Roams = true },
        new("monsters/bandit", Tan,
            Trousers(Hide), Shoes(Raven), Torso("tunic", Moss, HideTrim), Torso("strap"), Gloves(Raven),
            Head("short", Raven), Head("mask", Red), Head("bandana", Black), Blade("dagger"))
        { Roams = true },
    ];
}
