using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Data.Sqlite;

namespace Emberholt.LocalServer.Storage;

/// <summary>The characters: one row each, with the whole <see cref="CharacterRecord"/> as JSON in <c>state</c>.</summary>
public static class CharacterTable
{
    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS characters (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            account TEXT NOT NULL,
            deleted INTEGER NOT NULL DEFAULT 0,
            last_seen TEXT NOT NULL,
            state TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS characters_by_account ON characters (account)
        """;

    /// <summary>The character of that name in any letter case, as last saved.</summary>
    public static CharacterRecord? Find(Sql sql, string name) =>
        sql.Query("SELECT state FROM characters WHERE name = ?1 AND NOT deleted", Parse, name).SingleOrDefault();

    /// <summary>An account's characters, oldest first.</summary>
    public static List<CharacterRecord> OfAccount(Sql sql, string account) =>
        sql.Query("SELECT state FROM characters WHERE account = ?1 AND NOT deleted ORDER BY id", Parse, account);

    public static List<CharacterRecord> All(Sql sql) =>
        sql.Query("SELECT state FROM characters WHERE NOT deleted ORDER BY id", Parse);

    /// <summary>When the character last left the world or changed in it, in UTC.</summary>
    public static DateTime? LastSeen(Sql sql, string name) =>
        sql.Query("SELECT last_seen FROM characters WHERE name = ?1", row => (DateTime?)row.GetDateTime(0), name)
            .SingleOrDefault();

    /// <summary>Changes a character who is not in the world, if there is one of that name.</summary>
    public static void Edit(Sql sql, string name, Func<CharacterRecord, CharacterRecord> change)
    {
        if (Find(sql, name) is { } record)
        {
            sql.Execute("UPDATE characters SET state = ?2 WHERE name = ?1", name, Format(change(record)));
        }
    }

    /// <summary>
    /// A deleted character keeps its name, so that nobody inherits its friends, guild rank or listings.
    /// </summary>
    internal static bool IsTaken(Sql sql, string name) => LastSeen(sql, name) is not null;

    internal static void Insert(Sql sql, CharacterRecord record, DateTime now) => sql.Execute(
        "INSERT INTO characters (name, account, last_seen, state) VALUES (?1, ?2, ?3, ?4)",
        record.Name, record.Account, now, Format(record));

    internal static void Update(Sql sql, CharacterRecord record, DateTime now) => sql.Execute(
        "UPDATE characters SET state = ?2, last_seen = ?3 WHERE name = ?1 AND state <> ?2",
        record.Name, Format(record), now);

    internal static void Touch(Sql sql, string name, DateTime now) =>
        sql.Execute("UPDATE characters SET last_seen = ?2 WHERE name = ?1", name, now);

    internal static void Delete(Sql sql, string name) =>
        sql.Execute("UPDATE characters SET deleted = 1 WHERE name = ?1", name);

    private static string Format(CharacterRecord record) =>
        JsonSerializer.Serialize(record, RecordJson.Default.CharacterRecord);

    private static CharacterRecord Parse(SqliteDataReader row) =>
        JsonSerializer.Deserialize(row.GetString(0), RecordJson.Default.CharacterRecord)!;
}

/// <summary>How records are written as JSON.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(CharacterRecord))]
internal sealed partial class RecordJson : JsonSerializerContext;
