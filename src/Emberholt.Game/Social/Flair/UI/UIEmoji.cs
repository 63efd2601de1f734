namespace Emberholt.Game.Social;

/// <summary>Holds the text that goes with emojis, such as the picker's hint.</summary>
public sealed class UIEmoji : Component
{
    public required Label text;
}
