namespace Emberholt.Game.Items;

/// <summary>Dyes the item worn in one category.</summary>
public class DyeItem : ServerDecidedItem
{
    public string category = "";
    public Rgba colorDye;
}
