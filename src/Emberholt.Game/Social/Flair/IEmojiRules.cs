namespace Emberholt.Game.Social;

/// <summary>What the game server decides about emojis.</summary>
public interface IEmojiRules
{
    void Launch(Player player, ushort id);
}
