namespace Emberholt.Game.Connection;

/// <summary>Server to client: the account's characters, in the order of their slots.</summary>
public sealed class CharactersAvailableMsg : INetMessage
{
    public CharacterPreview[] characters = [];

    public void Load(List<Player> players)
    {
        characters =
        [
            .. players.Select(player => new CharacterPreview
            {
                name = player.name,
                level = player.level,
                className = player.className,
                equipment = [.. player.equipment],
            }),
        ];
        Utils.InvokeMany(typeof(CharactersAvailableMsg), this, "Load_", players);
    }

    // A receiver to copy: a feature adds what it shows in the lobby.
    private void Load_Example(List<Player> players)
    {
    }

    public void Write(NetWriter writer) => writer.WriteArray(characters, GeneratedNetworkCode.WriteCharacterPreview);

    public void Read(NetReader reader) => characters = reader.ReadArray(GeneratedNetworkCode.ReadCharacterPreview) ?? [];

    /// <summary>What the lobby shows of one character.</summary>
    public record struct CharacterPreview
    {
        public string name;
        public int level;
        public string className;
        public ItemSlot[] equipment;
    }
}
