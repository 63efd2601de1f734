namespace Emberholt.Game.Items;

/// <summary>Unlocks an emoji.</summary>
public class LearnEmojiItem : ServerDecidedItem
{
    public ushort id;
}
