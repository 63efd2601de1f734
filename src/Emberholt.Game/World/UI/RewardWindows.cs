/*
 * Creates the reward windows and the top buttons that open them. For the season and the daily
 * reward, the window comes first because its button needs the panel to switch. The leaderboards
 * get no button here.
 */
namespace Emberholt.Game.World;

/// <summary>Adds the season, the daily reward and the leaderboards to the scene.</summary>
internal static class RewardWindows
{
    public static void Build(Hud hud)
    {
        var season = UISeasonPass.Build();
        var seasonButton = hud.AddTopButton("season", "Season", Key.Y).Switches(season.panel);
        var blinker = Scene.Current.Add(new UISeasonButton { icon = seasonButton.Icon });
        // The same press that switches the season window also ends the blinking.
        seasonButton.OnClick(blinker.Unglow);
        Ui.Place(season);

        var daily = UIDailyReward.Build();
        var dailyButton = hud.AddTopButton("daily", "Daily reward", Key.Z).Switches(daily.Panel);
        Scene.Current.Add(new UIButtonDailyReward { m_Panel = dailyButton });
        Ui.Place(daily);

        Ui.Place(UILeaderboardPvp.BuildForPvp());
        Ui.Place(UILeaderboardPvp.BuildForGuilds());
        Ui.Place(UILeaderboardPvp.BuildForLevels());
    }
}
