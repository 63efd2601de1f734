namespace Emberholt.Game.Connection;

/// <summary>The account's characters, sent to a client in the lobby.</summary>
public sealed partial class CharactersAvailableMsg
{
    /// <summary>What the lobby shows of one character.</summary>
    public record struct CharacterPreview
    {
        public string name;
        public int level;
        public string className;
        public ItemSlot[] equipment;
    }
}
