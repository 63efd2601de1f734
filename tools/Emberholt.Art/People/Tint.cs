/*
 * Holds the colour swaps that dress the same grid in different materials. A swap pairs the letters
 * of From and To by position, so both need the same length, and a letter may repeat in To to
 * flatten two shades into one. Five helpers fix the From ramp for skin, cloth, metal, trim and
 * wood, and most named tints supply only To. A tint therefore shows only on pixels drawn in its
 * own From letters.
 */
namespace Emberholt.Art.People;

/// <summary>Swaps one of the ramps that the grids are drawn in for another. Ramps run from outline to light.</summary>
public sealed record Tint(string From, string To)
{
    /// <summary>
    /// Maps the ramp to itself, so Fair leaves the grids' skin as drawn; Blue, Iron, GoldTrim and
    /// Brown do the same for their ramps.
    /// </summary>
    public static readonly Tint Fair = Skin("AsSi");
    public static readonly Tint Tan = Skin("aAsR");
    public static readonly Tint Dark = Skin("667a");

    public static readonly Tint Blue = Cloth("nNbBc");
    public static readonly Tint Navy = Cloth("knNbb");
    public static readonly Tint Red = Cloth("mMrRR");
    public static readonly Tint Wine = Cloth("kmMrr");
    public static readonly Tint Forest = Cloth("dDgGG");
    public static readonly Tint Moss = Cloth("deE99");
    public static readonly Tint Teal = Cloth("dtTCC");
    public static readonly Tint Violet = Cloth("vVpPP");
    public static readonly Tint Rose = Cloth("mqQii");
    public static readonly Tint Amber = Cloth("5OyYY");
    public static readonly Tint Hide = Cloth("56788");
    public static readonly Tint Straw = Cloth("68900");
    public static readonly Tint Linen = Cloth("690ww");
    public static readonly Tint White = Cloth("K34ww");
    public static readonly Tint Grey = Cloth("K1234");
    public static readonly Tint Black = Cloth("kK122");

    /// <summary>
    /// Metal has six steps, so Leather repeats 9 to fill the last: 4 and w both become 9.
    /// </summary>
    public static readonly Tint Leather = Metal("567899");
    public static readonly Tint Iron = Metal("K1234w");
    public static readonly Tint Steel = Metal("nNbBcw");
    public static readonly Tint Ember = Metal("moOyYw");

    public static readonly Tint GoldTrim = Trim("oOyY");
    public static readonly Tint SilverTrim = Trim("1234");
    public static readonly Tint WhiteTrim = Trim("34ww");
    public static readonly Tint HideTrim = Trim("6789");
    public static readonly Tint RedTrim = Trim("mMrR");
    public static readonly Tint GreenTrim = Trim("DgGh");

    public static readonly Tint Brown = Wood("56789");
    public static readonly Tint Blond = Wood("6OyYw");
    public static readonly Tint Ginger = Wood("moOyY");
    public static readonly Tint Auburn = Wood("mMrRs");
    public static readonly Tint Raven = Wood("kKK12");
    public static readonly Tint Silver = Wood("K34ww");
    public static readonly Tint Azure = Wood("nNbBc");
    public static readonly Tint Pink = Wood("mqQiw");
    public static readonly Tint Ashen = Wood("K1234");

    /// <summary>
    /// Reaches pixels drawn in mMrR, a ramp that none of the helpers below starts from.
    /// </summary>
    public static readonly Tint WhitePlume = new("mMrR", "134w");

    private static Tint Skin(string ramp) => new("AsSi", ramp);

    private static Tint Cloth(string ramp) => new("nNbBc", ramp);

    private static Tint Metal(string ramp) => new("K1234w", ramp);

    private static Tint Trim(string ramp) => new("oOyY", ramp);

    // Hair, leather and wood share this ramp.
    private static Tint Wood(string ramp) => new("56789", ramp);
}
