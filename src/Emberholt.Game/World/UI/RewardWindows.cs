namespace Emberholt.Game.World;

/// <summary>Adds the season, the daily reward and the leaderboards to the scene.</summary>
internal static class RewardWindows
{
    public static void Build(Scene scene, Hud hud)
    {
        var season = UISeasonPass.Build();
        var seasonButton = hud.AddTopButton("season", "Season", Key.Y).Switches(season.panel);
        var blinker = scene.Add(new UISeasonButton { icon = seasonButton.Icon });
        seasonButton.OnClick(blinker.Unglow);
        scene.Add(season.Object);

        var daily = UIDailyReward.Build();
        scene.Add(new UIButtonDailyReward { m_Panel = hud.AddTopButton("daily", "Daily reward", Key.Z).Switches(daily.Panel) });
        scene.Add(daily.Object);

        scene.Add(UILeaderboardPvp.BuildForPvp().Object);
        scene.Add(UILeaderboardPvp.BuildForGuilds().Object);
        scene.Add(UILeaderboardPvp.BuildForLevels().Object);
    }
}
