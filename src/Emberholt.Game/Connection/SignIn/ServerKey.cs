using System.Security.Cryptography;
using System.Text;

namespace Emberholt.Game.Connection;

/// <summary>
/// What a platform without a sign-in sends as its login token: not the profile's token, but a key made from it for one
/// server, by the server's name as the list gives it. So what one server receives, or anyone who listens on the way,
/// logs in nowhere else.
/// </summary>
public static class ServerKey
{
    /// <summary>The key for the server of this name.</summary>
    public static string For(string token, string serverName) => FromTokenHash(HashOf(token), serverName);

    /// <summary>
    /// The same key, made from the hash of the token. A server that kept that hash for the token itself can check the
    /// key without ever being sent the token again.
    /// </summary>
    public static string FromTokenHash(byte[] tokenHash, string serverName) =>
        Convert.ToHexString(HMACSHA256.HashData(tokenHash, Encoding.UTF8.GetBytes(serverName)));

    public static byte[] HashOf(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
