using System.Security.Cryptography;
using System.Text;

namespace Emberholt.LocalServer.Storage;

/// <summary>The accounts. Each belongs to whoever first logged in with its name.</summary>
public static class AccountTable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            name TEXT PRIMARY KEY,
            token_hash BLOB NOT NULL)
        """;

    /// <summary>
    /// Rows from before this column have 0: they may hold the hash of the profile's token, from before desktops sent
    /// keys, and may move to the key once. Every other account takes only the token whose hash it keeps.
    /// </summary>
    private const string KeyOnly = "key_only";

    /// <summary>Makes the table, or adds to one from before keys the column that tells its rows apart.</summary>
    internal static void Define(Store store)
    {
        store.Define(Schema);
        var columns = store.Read(sql =>
            sql.Query("SELECT name FROM pragma_table_info('accounts')", row => row.GetString(0)));
        if (!columns.Contains(KeyOnly))
        {
            store.Define($"ALTER TABLE accounts ADD COLUMN {KeyOnly} INTEGER NOT NULL DEFAULT 0");
        }
    }

    /// <summary>Whether the token is the account's; an unknown one is made with it when <paramref name="mayMake"/>.</summary>
    /// <param name="serverName">This server's name in players' keys; see <see cref="ServerNameTable"/>.</param>
    internal static AccountCheck Admit(Sql sql, string account, string token, string serverName, bool mayMake)
    {
        // Tokens are long and random, so a plain hash is as hard to reverse as a stretched one.
        var hash = ServerKey.HashOf(token);
        var known = sql.Query(
            $"SELECT token_hash, {KeyOnly} FROM accounts WHERE name = ?1",
            row => ((byte[])row[0], row.GetBoolean(1)),
            account);
        if (known is not [var (stored, keyOnly)])
        {
            if (!mayMake)
            {
                return AccountCheck.Unknown;
            }

            sql.Execute("INSERT INTO accounts VALUES (?1, ?2, 1)", account, hash);
            return AccountCheck.Made;
        }

        if (keyOnly)
        {
            return CryptographicOperations.FixedTimeEquals(stored, hash) ? AccountCheck.Admitted : AccountCheck.Refused;
        }

        // An account made before desktops sent keys holds the hash of the profile's token, from which this server's key
        // follows. Once that key has come, the account keeps the key's hash instead, and takes nothing else. A match of
        // the hash itself is not let in: it could be a key that another server was sent, and passed on.
        var key = Encoding.UTF8.GetBytes(ServerKey.FromTokenHash(stored, serverName));
        if (!CryptographicOperations.FixedTimeEquals(key, Encoding.UTF8.GetBytes(token)))
        {
            return AccountCheck.Refused;
        }

        sql.Execute($"UPDATE accounts SET token_hash = ?2, {KeyOnly} = 1 WHERE name = ?1", account, hash);
        return AccountCheck.Admitted;
    }

    /// <summary>
    /// Moves the account of this machine's own profile to the key of this server's name, where it still takes the key
    /// of the name that every local server had in common before each had its own. Only the profile's token can show
    /// that the account is the profile's, so a player who joins from elsewhere is let in by his key alone.
    /// </summary>
    public static void MoveProfile(Store store, string account, string token, string serverName)
    {
        Define(store);
        var commonKey = ServerKey.HashOf(ServerKey.For(token, NetworkManagerMMO.LocalServerName));
        var ownKey = ServerKey.HashOf(ServerKey.For(token, serverName));
        store.Read(sql => sql.Execute(
            $"UPDATE accounts SET token_hash = ?3, {KeyOnly} = 1 WHERE name = ?1 AND token_hash = ?2 AND NOT {KeyOnly}",
            account,
            commonKey,
            ownKey));
    }
}

/// <summary>What a login's account and token come to.</summary>
internal enum AccountCheck
{
    Admitted,
    Refused,

    /// <summary>There is no such account, and none was made.</summary>
    Unknown,

    /// <summary>There was no such account: it is made, and the token is its own.</summary>
    Made,
}
