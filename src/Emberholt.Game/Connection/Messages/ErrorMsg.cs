namespace Emberholt.Game.Connection;

/// <summary>Server to client: a refusal to show, after which the client may have to disconnect.</summary>
public sealed class ErrorMsg : INetMessage
{
    /// <summary>This text opens a screen of its own.</summary>
    public const string OutdatedVersion = "Outdated version";

    public string text = "";
    public bool causesDisconnect;

    public void Write(NetWriter writer)
    {
        writer.WriteString(text);
        writer.WriteBool(causesDisconnect);
    }

    public void Read(NetReader reader)
    {
        text = reader.ReadString() ?? "";
        causesDisconnect = reader.ReadBool();
    }
}
