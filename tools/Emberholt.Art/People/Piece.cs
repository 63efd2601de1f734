/*
 * Describes what to draw on a figure: a slot, a grid name and the tints to apply. The factories
 * fix the slot, and Garment and Body return several pieces in painting order. Body includes the
 * Hands piece, which is what makes Figure.Paint add the ground shadow.
 */
namespace Emberholt.Art.People;

/// <summary>One recoloured drawing on a figure. Limbs take their shape from the pose and name no grid.</summary>
public sealed record Piece(Slot Slot, string Grid, params Tint[] Tints)
{
    public static Piece Head(string grid, params Tint[] tints) => new(Slot.Head, grid, tints);

    public static Piece Torso(string grid, params Tint[] tints) => new(Slot.Torso, grid, tints);

    /// <summary>
    /// Figure.Cover does not cut room for hair out of this slot, as it does for other pieces placed
    /// behind.
    /// </summary>
    public static Piece Back(string grid, params Tint[] tints) => new(Slot.Back, grid, tints);

    public static Piece Blade(string grid, params Tint[] tints) => new(Slot.Blade, grid, tints);

    public static Piece Tool(string grid, params Tint[] tints) => new(Slot.Tool, grid, tints);

    public static Piece Bow(string grid, params Tint[] tints) => new(Slot.Bow, grid, tints);

    public static Piece Shield(string grid, params Tint[] tints) => new(Slot.Shield, grid, tints);

    public static Piece Trousers(Tint cloth) => new(Slot.Trousers, "", cloth);

    public static Piece Shoes(Tint leather) => new(Slot.Shoes, "", leather);

    public static Piece Sleeves(Tint cloth) => new(Slot.Sleeves, "", cloth);

    /// <summary>
    /// A slot apart from Hands, so gloves painted as a layer of their own bring no shadow.
    /// </summary>
    public static Piece Gloves(Tint leather) => new(Slot.Gloves, "", leather);

    /// <summary>A garment with sleeves of the same cloth.</summary>
    public static Piece[] Garment(string grid, Tint cloth, params Tint[] tints) =>
        [Sleeves(cloth), Torso(grid, [cloth, .. tints])];

    /// <summary>A whole body in its underclothes.</summary>
    public static Piece[] Body(Tint skin) =>
    [
        new(Slot.Sleeves, "", new Tint("nNbB", $"5{skin.To[1]}{skin.To[2]}{skin.To[2]}")),
        new(Slot.Hands, "", skin),
        Trousers(Tint.Grey),
        Shoes(Tint.Brown),
        Torso("shirt", Tint.Linen, skin),
        Head("head", skin),
    ];

    /// <summary>
    /// All tints are joined into one pair of key strings matched by position. Each tint's From and
    /// To must therefore be equally long, or the tints after it would be shifted.
    /// </summary>
    public Picture Colour(Picture picture) =>
        picture.Recolour(string.Concat(Tints.Select(tint => tint.From)), string.Concat(Tints.Select(tint => tint.To)));
}
