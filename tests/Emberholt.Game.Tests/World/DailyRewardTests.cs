/*
 * Takes one player through the daily gift, from a refusal to a second claim. Units adds up the
 * amounts in the whole bag, so a gift counts whatever item it is. The steps build on one another:
 * level 2 opens the gift, the claim starts the wait, and the wait must survive the restart.
 */
namespace Emberholt.Game.Tests.World;

public class DailyRewardTests
{
    [Fact]
    public void The_gift_comes_once_a_day_from_level_two_across_restarts()
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        var before = Units();
        ana.Do(player => player.CmdDailyReward());
        Assert.False(ana.Window<UIButtonDailyReward>().m_Panel.Visible);
        Assert.Equal(before, Units());

        ana.DoOnServer(player => player.level = 2);
        ana.Press(Key.Z);
        var window = ana.Window<UIDailyReward>();
        Assert.True(ana.Shows("Today's gift is ready"));
        Assert.False(window.NextTimer.IsShown);
        ana.Click(window.buttonOpen);
        ana.Do(player => Array.ForEach(new int[3], _ => player.CmdDailyReward()));
        var after = Units();
        Assert.Equal($"x{after - before}", window.amount.Text);
        Assert.StartsWith("11:59:", window.NextTimer.Text);
        Assert.True(ana.Shows("Next gift in") && window.NextTimer.IsShown);
        Assert.False(window.buttonOpen.Interactable);

        // Some 20 seconds of the twelve hours remain after this restart, so the next command is
        // still refused and the 25-second limit below is enough.
        realm.Restart(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(20));
        ana = realm.Join("Ana");
        ana.Do(player => player.CmdDailyReward());
        Assert.Equal(after, Units());

        ana.Until(player => player.nextTimeDailyReward == 0, 25);
        ana.Do(player => player.CmdDailyReward());
        Assert.True(Units() > after);

        int Units() => ana.Player.inventory.Sum(slot => slot.amount);
    }
}
