using System.Security.Cryptography;
using System.Text;

namespace Emberholt.LocalServer.Storage;

/// <summary>The accounts. Each belongs to whoever first logged in with its name.</summary>
internal static class AccountTable
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            name TEXT PRIMARY KEY,
            token_hash BLOB NOT NULL)
        """;

    /// <summary>Whether the token is the account's. An unknown account is created with it.</summary>
    /// <param name="serverName">This server's name in its list, of which a desktop's token is a key.</param>
    public static bool Admit(Store store, string account, string token, string serverName)
    {
        // Tokens are long and random, so a plain hash is as hard to reverse as a stretched one.
        var hash = ServerKey.HashOf(token);
        var known = store.Read(sql =>
            sql.Query("SELECT token_hash FROM accounts WHERE name = ?1", row => (byte[])row[0], account));
        if (known is not [var stored])
        {
            store.Write(sql => sql.Execute("INSERT INTO accounts VALUES (?1, ?2)", account, hash));
            return true;
        }

        if (CryptographicOperations.FixedTimeEquals(stored, hash))
        {
            return true;
        }

        // An account made before desktops sent keys holds the hash of the profile's token, from which this server's key
        // follows. Once that key has come, the account keeps the key's hash instead, and the old token no longer works.
        var key = Encoding.UTF8.GetBytes(ServerKey.FromTokenHash(stored, serverName));
        if (!CryptographicOperations.FixedTimeEquals(key, Encoding.UTF8.GetBytes(token)))
        {
            return false;
        }

        store.Write(sql => sql.Execute("UPDATE accounts SET token_hash = ?2 WHERE name = ?1", account, hash));
        return true;
    }
}
