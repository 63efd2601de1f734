/*
 * Carries the login data as four strings in a fixed order that Write and Read must share. Read
 * turns a null string into an empty one, so the fields are not null after it.
 */
namespace Emberholt.Game.Connection;

/// <summary>Client to server, once for each connection. The password is a hash.</summary>
public sealed class LoginMsg : INetMessage
{
    public string idToken = "";
    public string account = "";
    public string password = "";
    public string version = "";

    public void Write(NetWriter writer)
    {
        writer.WriteString(idToken);
        writer.WriteString(account);
        writer.WriteString(password);
        writer.WriteString(version);
    }

    public void Read(NetReader reader)
    {
        idToken = reader.ReadString() ?? "";
        account = reader.ReadString() ?? "";
        password = reader.ReadString() ?? "";
        version = reader.ReadString() ?? "";
    }
}
