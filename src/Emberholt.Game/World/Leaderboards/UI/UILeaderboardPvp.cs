namespace Emberholt.Game.World;

/// <summary>One of the three leaderboards. With neither flag it is that of PvP.</summary>
public sealed class UILeaderboardPvp : NpcWindow
{
    public const int Rows = 10;

    private const int PodiumRanks = 3;
    private const float RowHeight = 36;

    public required Widget content;

    /// <summary>Shown while the board is empty.</summary>
    public Widget? soon;
    public bool forGuild;
    public bool forLevel;

    public static UILeaderboardPvp BuildForPvp() => Build("Champions", "sword", "The most honor won in battle");

    public static UILeaderboardPvp BuildForGuilds()
    {
        var board = Build("Great guilds", "guild", "The highest guilds in Orvessa");
        board.forGuild = true;
        return board;
    }

    public static UILeaderboardPvp BuildForLevels()
    {
        var board = Build("Heroes", "leaderboard", "The highest levels in Orvessa");
        board.forLevel = true;
        return board;
    }

    /// <summary>The entries come best first. Equal scores share a rank.</summary>
    public void UpdateLeaderBoard(ScoreLeaderBoard[]? listScore)
    {
        var entries = listScore ?? [];
        soon?.Visible = entries.Length == 0;
        var rank = 0;
        foreach (var (i, row) in content.Object.Children.Index())
        {
            var text = row.GetInChildren<Label>()!;
            row.Active = i < entries.Length;
            if (!row.Active)
            {
                text.Text = "";
                continue;
            }

            rank += i == 0 || entries[i].score < entries[i - 1].score ? 1 : 0;
            text.Text = $"{rank} {entries[i].name} {(forGuild ? "Lvl." : "")}{entries[i].score}";
            text.Face = rank <= PodiumRanks ? FontFace.Bold : FontFace.Regular;
            row.GetInChildren<Image>()!.Sprite =
                rank == 1 ? Theme.Icon("crown") : rank <= PodiumRanks ? Theme.Icon("star") : null;
        }
    }

    protected override void Refresh(Player player, Npc npc)
    {
        // The rows change only when the server sends a board.
    }

    private static UILeaderboardPvp Build(string title, string icon, string subject)
    {
        var content = Ui.Column([.. Enumerable.Range(0, Rows).Select(_ => Row())]).Spaced(UIScale.Pixel);
        var soon = Ui.Label("No names yet. Yours could be first!").Colored(Theme.Muted).At(Anchor.Center);
        var panel = Ui.Window(
            title,
            VillagerGreeting.Build(),
            Ui.Buttons(Ui.Icon(icon), Ui.Heading(subject)),
            Ui.Inset(Ui.Stack(content, soon).AtLeast(0, Rows * (RowHeight + UIScale.Pixel))));
        return Ui.Surface(
            Band.Windows,
            new UILeaderboardPvp { panel = panel, content = content, soon = soon },
            panel.Wide(440));
    }

    private static SceneObject Row() =>
        Ui.Row(Ui.Icon(), Ui.Label().Literal().Ellipsis())
            .Padded(Theme.Gap, 0).Tall(RowHeight).Backed("row", Theme.Ink).Hidden();
}
