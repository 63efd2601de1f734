/*
 * Saves three contact sheets: every outfit standing, two outfits in motion, and the villagers.
 * Names are looked up in Wardrobe.Layers and flattened into one list of pieces, and Show paints
 * that list with a new Figure for each pose.
 */
namespace Emberholt.Art.People;

/// <summary>Previews of whole outfits, stacked as the game stacks them, to judge the layers together.</summary>
public static class FittingRoom
{
    /// <summary>
    /// Order matters within a line, since Figure.Paint blits the pieces first to last and later
    /// ones cover earlier ones. A name missing from Wardrobe.Layers throws.
    /// </summary>
    private static readonly string[] Outfits =
    [
        "body_fair hair_short",
        "body_tan greaves_1 plate_1 hair_long sword_1",
        "body_dark trousers_1 tunic_1 hair_curly bow_1",
        "body_fair greaves_1 plate_1 beard_full helm_1 shield_1 sword_1",
        "body_tan greaves_2 plate_2 gloves_2 helm_2 shield_2 sword_2",
        "body_dark greaves_3 plate_3 gloves_3 helm_3 shield_3 sword_3",
        "body_fair greaves_4 plate_4 gloves_4 helm_4 shield_4 sword_4",
        "body_fair trousers_1 boots_1 tunic_1 hood_1 bow_1",
        "body_dark trousers_2 boots_2 tunic_2 hood_2 bow_2",
        "body_tan trousers_3 boots_3 tunic_3 hood_3 bow_3",
        "body_fair trousers_4 boots_4 tunic_4 hood_4 bow_4",
        "body_tan cape beard_goatee hair_spiky crown sword_3",
        "body_fair wings hair_braids flower_wreath",
        "body_dark tunic_3 beard_long hair_ponytail wizard_hat",
        "body_fair festive_outfit beard_moustache hair_short santa_hat candy_shield candy_cane",
        "body_dark hair_ponytail",
    ];

    public static void Save(GridFile grids)
    {
        Piece[][] outfits =
            [.. Outfits.Select(outfit => outfit.Split(' ').SelectMany(name => Wardrobe.Layers[name]).ToArray())];
        IEnumerable<Picture> Show(Piece[] pieces, IEnumerable<Pose> poses) =>
            poses.Select(pose => new Figure(grids, pose).Paint(pieces).Crop(12, 12, 40, 42));
        // Picks poses by exact name, so renaming the idle clip in Poses would silently empty these
        // previews. Left is skipped as a mirror of right.
        IEnumerable<Pose> Turned(IEnumerable<Pose> poses) =>
            poses.Where(pose => pose.Name is "idle_down_0" or "idle_up_0" or "idle_right_0");

        // Keeps walk, attack and the dead pose, which faces down.
        var moves = Poses.All.Where(pose => pose.Facing != Facing.Left && !pose.Name.StartsWith("idle"));
        ContactSheet.Save("people/outfits", outfits.SelectMany(outfit => Show(outfit, Turned(Poses.All))));
        // Index 4 carries a sword and index 2 a bow, so both kinds of attack are seen. Reordering
        // Outfits changes what is shown here.
        ContactSheet.Save("people/moves", new[] { outfits[4], outfits[2] }.SelectMany(outfit => Show(outfit, moves)));
        ContactSheet.Save(
            "people/villagers",
            Villagers.All.SelectMany(villager => Show(villager.Pieces, Turned(villager.Repertoire))));
    }
}
