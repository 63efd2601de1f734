namespace Emberholt.Game.Items;

/// <summary>A store product and the amount it grants, as the server reports it.</summary>
public record struct ShopAttribute
{
    public string name;
    public int amount;
}
