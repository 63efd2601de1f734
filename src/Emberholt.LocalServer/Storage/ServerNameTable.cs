using System.Security.Cryptography;

namespace Emberholt.LocalServer.Storage;

/// <summary>
/// The name that a data folder's server is known by in players' keys. It is made at the first start and lasts with the
/// folder, so that no two local servers take each other's keys, and the list still shows every one as "Local".
/// </summary>
public static class ServerNameTable
{
    private const string Schema = "CREATE TABLE IF NOT EXISTS server (name TEXT NOT NULL)";

    public static string Of(Store store)
    {
        store.Define(Schema);
        return store.Read(sql =>
        {
            if (sql.Query("SELECT name FROM server", row => row.GetString(0)) is [var kept, ..])
            {
                return kept;
            }

            var made = $"{NetworkManagerMMO.LocalServerName} {Convert.ToHexString(RandomNumberGenerator.GetBytes(16))}";
            sql.Execute("INSERT INTO server VALUES (?1)", made);
            return made;
        });
    }
}
