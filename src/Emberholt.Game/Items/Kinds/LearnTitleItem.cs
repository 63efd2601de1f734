namespace Emberholt.Game.Items;

/// <summary>Adds a title to those that the player can choose from.</summary>
public class LearnTitleItem : ServerDecidedItem
{
    public string title = "";
}
