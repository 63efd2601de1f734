namespace Emberholt.Game.Connection;

/// <summary>Server to client: the character was created.</summary>
public sealed class CharacterCreateFinishMsg : INetMessage
{
    public void Write(NetWriter writer)
    {
    }

    public void Read(NetReader reader)
    {
    }
}
