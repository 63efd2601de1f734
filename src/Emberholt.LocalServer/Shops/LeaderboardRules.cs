/*
 * Keeps honor and level of the characters in memory and builds the boards from them. The table is
 * loaded from the store at server start, overwritten when a player leaves, and refreshed from
 * those online whenever a character board is asked for. Guild boards bypass it and read the guild
 * registry directly.
 */
namespace Emberholt.LocalServer.Shops;

/// <summary>Ranks the characters by honor and by level, and the guilds by level.</summary>
public sealed class LeaderboardRules : ILeaderboardRules
{
    private readonly Realm realm;

    /// <summary>Every character as it was last seen, so that asking for a board never waits for the store.</summary>
    private Dictionary<string, (int Honor, int Level)> standings = [];

    public LeaderboardRules(Realm realm)
    {
        this.realm = realm;
        realm.ServerStarted += Load;
        realm.PlayerLeaving += Note;
        // The lambda reads the field when it runs, so it also works on the dictionary that Load
        // puts in later.
        realm.CharacterDeleted += name => standings.Remove(name);
    }

    public void SendPvpBoard(Player player) =>
        player.TargetUpdateLeaderBoard(BestCharacters(standing => standing.Honor), forGuild: false, forLevel: false);

    public void SendLevelBoard(Player player) =>
        player.TargetUpdateLeaderBoard(BestCharacters(standing => standing.Level), forGuild: false, forLevel: true);

    public void SendGuildBoard(Player player) => player.TargetUpdateLeaderBoard(
        Best(GuildSystem.guilds.Select(guild => (guild.Key, guild.Value.level))), forGuild: true, forLevel: false);

    /// <summary>
    /// Scores of zero or less are dropped first, so the cast to an unsigned score cannot wrap. Ties
    /// go by ordinal name, which puts "Bea" before "abe" when both have 30.
    /// </summary>
    private static ScoreLeaderBoard[] Best(IEnumerable<(string Name, int Score)> entries) =>
    [
        .. entries
            .Where(entry => entry.Score > 0)
            .OrderByDescending(entry => entry.Score)
            .ThenBy(entry => entry.Name, StringComparer.Ordinal)
            .Take(UILeaderboardPvp.Rows)
            .Select(entry => new ScoreLeaderBoard { name = entry.Name, score = (uint)entry.Score }),
    ];

    private ScoreLeaderBoard[] BestCharacters(Func<(int Honor, int Level), int> score)
    {
        // The entries of online players date from an earlier board or from loading, so they are
        // overwritten before ranking.
        foreach (var player in Player.onlinePlayers.Values)
        {
            Note(player);
        }

        return Best(standings.Select(standing => (standing.Key, score(standing.Value))));
    }

    private void Load() => standings = realm.Store.Read(CharacterTable.All)
        .ToDictionary(record => record.Name, record => ((int)record.Honor, record.Level));

    private void Note(Player player) => standings[player.name] = (player.honor, player.level);
}
