/*
 * Carries the choices of character creation as one name and four integers. The stream holds no
 * field names, so Write and Read must handle the fields in the same order, and a change to one
 * needs the same change in the other.
 */
namespace Emberholt.Game.Connection;

/// <summary>Client to server: a new character. The indexes point into the manager's classes and looks.</summary>
public sealed class CharacterCreateMsg : INetMessage
{
    public string name = "";
    public int classIndex;
    public int bodyIndex;
    public int beardIndex;
    public int hairIndex;

    public void Write(NetWriter writer)
    {
        writer.WriteString(name);
        writer.WriteInt32(classIndex);
        writer.WriteInt32(bodyIndex);
        writer.WriteInt32(beardIndex);
        writer.WriteInt32(hairIndex);
    }

    public void Read(NetReader reader)
    {
        name = reader.ReadString() ?? "";
        classIndex = reader.ReadInt32();
        bodyIndex = reader.ReadInt32();
        beardIndex = reader.ReadInt32();
        hairIndex = reader.ReadInt32();
    }
}
