/*
 * Reads and writes guilds in two tables, one for the guilds and one for their members. All joins
 * them into complete guilds, while Save replaces everything stored about one guild. The methods
 * take the connection from the caller, so the caller decides which transaction or checkpoint they
 * belong to. The schema must have been defined before any of them runs.
 */
namespace Emberholt.LocalServer.Social;

/// <summary>The stored guilds and their rosters. A character has at most one roster row.</summary>
internal static class GuildTable
{
    /// <summary>
    /// The inserts in Save name no columns, so their values must follow the column order given
    /// here. Existing tables are left as they are, so a column added here would not reach them.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS guilds (
            name TEXT PRIMARY KEY COLLATE NOCASE,
            notice TEXT NOT NULL,
            level INTEGER NOT NULL,
            experience INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS guild_members (
            name TEXT PRIMARY KEY,
            guild TEXT NOT NULL,
            position INTEGER NOT NULL,
            level INTEGER NOT NULL,
            rank INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS guild_rosters ON guild_members (guild, position)
        """;

    /// <summary>
    /// All reads these columns by position, so their order must match its indexes.
    /// </summary>
    private const string AllGuilds = "SELECT name, notice, level, experience FROM guilds";

    /// <summary>Every member is offline.</summary>
    public static List<Guild> All(Sql sql) => sql.Query(AllGuilds, row => new Guild
    {
        name = row.GetString(0),
        notice = row.GetString(1),
        level = row.GetInt32(2),
        _experience = row.GetInt64(3),
        members = [.. RosterOf(sql, row.GetString(0))],
    });

    public static void Save(Sql sql, Guild guild)
    {
        // Deleting first clears the rows of members who have left, which the inserts below would
        // not touch.
        Delete(sql, guild.name!);
        sql.Execute(
            "INSERT INTO guilds VALUES (?1, ?2, ?3, ?4)", guild.name, guild.notice ?? "", guild.level, guild.experience);
        // The position preserves the roster's order, which decides who succeeds a master among
        // equal ranks.
        foreach (var (position, member) in guild.members!.Index())
        {
            // The member's name is the key, so a row left under another guild is replaced, and the
            // guild saved last keeps the character.
            sql.Execute(
                "INSERT OR REPLACE INTO guild_members VALUES (?1, ?2, ?3, ?4, ?5)",
                member.name, guild.name, position, member.level, (int)member.rank);
        }
    }

    public static void Delete(Sql sql, string name) =>
        sql.Execute("DELETE FROM guilds WHERE name = ?1; DELETE FROM guild_members WHERE guild = ?1", name);

    private static List<GuildMember> RosterOf(Sql sql, string guild) => sql.Query(
        "SELECT name, level, rank FROM guild_members WHERE guild = ?1 ORDER BY position",
        row => new GuildMember(row.GetString(0), row.GetInt32(1), online: false, (GuildRank)row.GetByte(2), ""),
        guild);
}
