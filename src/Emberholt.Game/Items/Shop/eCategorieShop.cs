namespace Emberholt.Game.Items;

/// <summary>The tabs of the coin shop.</summary>
public enum eCategorieShop : byte
{
    Mount = 0,
    Pets = 1,
    Visual = 2,
    Consumables = 3,
    Others = 4,
    Box = 5,
    Candies = 6,
}
