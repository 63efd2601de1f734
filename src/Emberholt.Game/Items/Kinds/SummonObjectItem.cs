namespace Emberholt.Game.Items;

/// <summary>Places an object in the world, such as a guild's flag.</summary>
public class SummonObjectItem : ServerDecidedItem
{
    public Template? gobToSpawn;

    /// <summary>Whether placing the object uses up the item.</summary>
    public bool consumeObject;
}
