namespace Emberholt.Game.Items;

/// <summary>One page of the item mall.</summary>
public sealed class ItemMallCategory
{
    public string category = "";
    public ScriptableItem[] items = [];
}
