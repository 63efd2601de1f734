/*
 * Checks the order and text of the leaderboards, and the player counts and level draws that use
 * similar data. Rows reads what a client's board shows, picked by its guild and level flags, so
 * the tests compare finished lines and not raw entries. Some scores are sent straight to the
 * client; others go through the server commands and include a player who is offline.
 */
namespace Emberholt.Game.Tests.World;

public class LeaderboardTests
{
    [Fact]
    public void Equal_scores_share_a_rank_and_a_shorter_board_clears_the_rest()
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        // Ranks rise by one per distinct score, not per row: the five scores give 1, 1, 2, 2, 3
        // and not 1, 1, 3, 3, 5.
        uint[] scores = [900, 900, 850, 850, 10];
        ScoreLeaderBoard[] board = [.. scores.Select(score => new ScoreLeaderBoard { name = "Bo", score = score })];

        ana.DoOnServer(player => player.TargetUpdateLeaderBoard(board, false, false));
        Assert.Equal(["1 Bo 900", "1 Bo 900", "2 Bo 850", "2 Bo 850", "3 Bo 10"], Rows(ana));
        Assert.Empty(Rows(ana, forLevel: true));

        // A null board counts as an empty one and must clear the rows left from before.
        ana.DoOnServer(player => player.TargetUpdateLeaderBoard(null!, false, false));
        Assert.Empty(Rows(ana));
    }

    [Fact]
    public void The_boards_rank_those_online_those_away_and_the_guilds()
    {
        using var realm = new TestRealm();
        realm.Join("Bob").DoOnServer(player => (player.level, player.honor) = (7, 30));
        // The restart leaves Bob known but offline, so a level draw finds nobody and gives -1,
        // while the boards still list him.
        realm.Restart();
        Assert.Equal(-1, realm.Read(Player.RandomPlayerLevelInGame));
        var ana = realm.Join("Ana");
        ana.DoOnServer(player => (player.level, player.honor) = (3, 40));
        realm.FormGuild("Lions", "Ana");

        ana.Do(player =>
        {
            player.CmdUpdateLeaderBoard();
            player.CmdUpdateLeaderBoardGuild();
            player.CmdUpdateLeaderBoardLevel();
        });

        Assert.Equal(["1 Ana 40", "2 Bob 30"], Rows(ana));
        Assert.Equal(["1 Bob 7", "2 Ana 3"], Rows(ana, forLevel: true));
        Assert.Equal(["1 Lions Lvl.1"], Rows(ana, forGuild: true));
    }

    [Fact]
    public void The_village_level_is_drawn_from_ordinary_players_who_stand_there()
    {
        using var realm = new TestRealm();
        var (ana, bob, cy) = (realm.Join("Ana"), realm.Join("Bob"), realm.Join("Cy"));
        // Ana is in the village but has admin level 2, Bob is ordinary but elsewhere, and Cy is
        // not there yet, so no one qualifies.
        ana.DoOnServer(player => (player.level, player.inVillage, player.m_AdminLevel) = (9, true, 2));
        bob.DoOnServer(player => (player.level, player.inVillage) = (7, false));
        cy.DoOnServer(player => (player.level, player.inVillage, player.m_AdminLevel) = (5, false, 1));
        Assert.Equal(-1, realm.Read(Player.RandomPlayerLevelInVillage));

        cy.DoOnServer(player => player.inVillage = true);

        // Cy is drawn once in the village, so admin level 1 still counts as ordinary.
        Assert.Equal(5, realm.Read(Player.RandomPlayerLevelInVillage));
        // The comparison is strict and ignores admin level: of 9, 7 and 5, the first two exceed 5.
        Assert.Equal(2, realm.Read(() => Player.NbPlayerMoreThanLevel(5)));
    }

    /// <summary>
    /// Inactive rows are skipped, since a shorter board may leave rows behind that are merely
    /// hidden.
    /// </summary>
    private static string[] Rows(TestClient client, bool forGuild = false, bool forLevel = false) =>
    [
        .. client.Peer.Scene.FindAll<UILeaderboardPvp>()
            .Single(board => (board.forGuild, board.forLevel) == (forGuild, forLevel))
            .content.Object.Children.Where(row => row.Active).Select(UILeaderboardPvp.TextOf),
    ];
}
