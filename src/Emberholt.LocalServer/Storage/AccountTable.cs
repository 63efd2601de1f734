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
    public static bool Admit(Store store, string account, string token)
    {
        // Tokens are long and random, so a plain hash is as hard to reverse as a stretched one.
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(token));
        var known = store.Read(sql =>
            sql.Query("SELECT token_hash FROM accounts WHERE name = ?1", row => (byte[])row[0], account));
        if (known is [var stored])
        {
            return CryptographicOperations.FixedTimeEquals(stored, hash);
        }

        store.Write(sql => sql.Execute("INSERT INTO accounts VALUES (?1, ?2)", account, hash));
        return true;
    }
}
