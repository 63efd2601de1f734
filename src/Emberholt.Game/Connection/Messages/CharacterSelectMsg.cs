namespace Emberholt.Game.Connection;

/// <summary>Client to server: enter the world with the character in this slot.</summary>
public sealed class CharacterSelectMsg : INetMessage
{
    public int index;

    public void Write(NetWriter writer) => writer.WriteInt32(index);

    public void Read(NetReader reader) => index = reader.ReadInt32();
}
