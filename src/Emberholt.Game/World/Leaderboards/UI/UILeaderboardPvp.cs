/*
 * Builds the PvP, guild and level boards from one layout and fills them with the entries the
 * server sends. The three factories share Build and differ in texts and flags.
 * Player.OnTargetUpdateLeaderBoard uses those flags to find the right board, then calls
 * UpdateLeaderBoard. The rows are made once and reused, so an update only rewrites, shows or hides
 * them.
 */
namespace Emberholt.Game.World;

/// <summary>One of the three leaderboards. With neither flag it is that of PvP.</summary>
public sealed class UILeaderboardPvp : NpcWindow
{
    public const int Rows = 10;

    /// <summary>
    /// This counts ranks, not rows, so with ties more than three rows can stand out.
    /// </summary>
    private const int PodiumRanks = 3;
    private const float RowHeight = 36;
    private const float RankWidth = 50;
    private const float ScoreWidth = 64;

    public required Widget content;

    /// <summary>Shown while the board is empty.</summary>
    public Widget? soon;
    public bool forGuild;
    public bool forLevel;

    public static UILeaderboardPvp BuildForPvp() =>
        Build("Champions", "sword", "The most honor won in battle", ("Player", "Honor"));

    public static UILeaderboardPvp BuildForGuilds()
    {
        var board = Build("Great guilds", "guild", "The highest guilds in Orvessa", ("Guild", "Level"));
        // The flag routes guild entries to this board and also puts "Lvl." before its scores.
        board.forGuild = true;
        return board;
    }

    public static UILeaderboardPvp BuildForLevels()
    {
        var board = Build("Heroes", "leaderboard", "The highest levels in Orvessa", ("Player", "Level"));
        board.forLevel = true;
        return board;
    }

    /// <summary>The three parts of a row's text, in the order in which they read: rank, name and score.</summary>
    public static string TextOf(SceneObject row)
    {
        var (rank, name, score) = Cells(row);
        return $"{rank.Text} {name.Text} {score.Text}";
    }

    /// <summary>The entries come best first. Equal scores share a rank.</summary>
    public void UpdateLeaderBoard(ScoreLeaderBoard[]? listScore)
    {
        // Null is treated as an empty board.
        var entries = listScore ?? [];
        soon?.Visible = entries.Length == 0;
        var rank = 0;
        // The loop runs over the rows, so entries beyond the tenth are dropped.
        foreach (var (i, row) in content.Object.Children.Index())
        {
            var (place, name, score) = Cells(row);
            row.Active = i < entries.Length;
            // Unused rows are emptied as well as hidden, so TextOf finds nothing left over from a
            // longer board.
            if (!row.Active)
            {
                (place.Text, name.Text, score.Text) = ("", "", "");
                continue;
            }

            // The rank rises by one only when the score falls: 90, 90, 70, 60 give ranks 1, 1, 2,
            // 3. Testing i == 0 first keeps entries[i - 1] from being read before the start.
            rank += i == 0 || entries[i].score < entries[i - 1].score ? 1 : 0;
            place.Set(rank);
            name.Text = entries[i].name;
            score.Text = $"{(forGuild ? "Lvl." : "")}{entries[i].score}";
            var face = rank <= PodiumRanks ? FontFace.Bold : FontFace.Regular;
            (place.Face, name.Face, score.Face) = (face, face, face);
            // The mark is the row's icon. Null below the podium removes a crown or star left from
            // an earlier update.
            row.GetInChildren<Image>()!.Sprite =
                rank == 1 ? Theme.Icon("crown") : rank <= PodiumRanks ? Theme.Icon("star") : null;
        }
    }

    protected override void Refresh(Player player, Npc npc)
    {
        // The rows change only when the server sends a board.
    }

    private static UILeaderboardPvp Build(string title, string icon, string subject, (string Name, string Score) columns)
    {
        var content = Ui.Column([.. Enumerable.Range(0, Rows).Select(_ => Row())]).Spaced(UIScale.Pixel);
        var soon = Ui.Label("No names yet. Yours could be first!").Colored(Theme.Muted).At(Anchor.Center);

        // The heading row has an empty stack in place of the icon, to keep its columns in line.
        // The minimum height reserves room for ten rows, even while they are hidden.
        var panel = Ui.Window(
            title,
            VillagerGreeting.Build(),
            Ui.Buttons(Ui.Icon(icon), Ui.Heading(subject)),
            Ui.Inset(
                Cells(Ui.Stack(), Heading("Rank"), Heading(columns.Name), Heading(columns.Score), Theme.Gap),
                Ui.Stack(content, soon).AtLeast(0, Rows * (RowHeight + UIScale.Pixel))));
        return Ui.Surface(
            Band.Windows,
            new UILeaderboardPvp { panel = panel, content = content, soon = soon },
            panel.Wide(460));
    }

    private static Label Heading(string text) => Ui.Label(text).Bold().Colored(Theme.Muted);

    private static SceneObject Row() =>
        Cells(Ui.Icon(), Ui.Label(), Ui.Paragraph().Literal(), Ui.Label(), RowHeight).Backed("row", Theme.Ink).Hidden();

    /// <summary>The four columns, for the headings and for each row alike, so that they line up.</summary>
    private static Widget Cells(Widget mark, Label rank, Label name, Label score, float height)
    {
        score.Align = TextAlign.Right;
        return Ui.Row(mark.Wide(Theme.IconSize), rank.Wide(RankWidth), name.Grows(), score.Wide(ScoreWidth))
            .Padded(Theme.Gap, 0).AtLeast(0, height);
    }

    private static (Label Rank, Label Name, Label Score) Cells(SceneObject row)
    {
        // Cell 0 is the mark, so the texts start at 1. These positions must follow the order in
        // which the other Cells method adds the columns.
        var cells = row.Children;
        return (cells[1].Require<Label>(), cells[2].Require<Label>(), cells[3].Require<Label>());
    }
}
