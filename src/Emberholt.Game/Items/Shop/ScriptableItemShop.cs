namespace Emberholt.Game.Items;

/// <summary>One line of the coin shop's window.</summary>
public struct ScriptableItemShop
{
    public eCategorieShop Categorie;
    public ScriptableItem item;

    /// <summary>The reduction in percent, which the price already includes.</summary>
    public byte promo;
    public int price;
    public int timerEnd;

    /// <summary>The line's place in the server's offer, by which it is bought.</summary>
    public int index;
}
