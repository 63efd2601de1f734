/*
 * Tests the season pass: collecting rewards, paging along the track and the button that calls
 * attention to a new level. Each test gets its own realm and player, and the constructor keeps the
 * pass window for reading its slots and texts. Rewards are tried both by clicks and by direct
 * commands, since the server must refuse what the window would not offer.
 */
namespace Emberholt.Game.Tests.World;

public sealed class SeasonTests : IDisposable
{
    private readonly TestRealm realm = new();
    private readonly TestClient ana;
    private readonly UISeasonPass window;

    public SeasonTests()
    {
        ana = realm.Join("Ana");
        window = ana.Window<UISeasonPass>();
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_reached_reward_is_collected_once_and_a_premium_one_needs_the_pass()
    {
        var (free, premium) = (window.itemList[0].item!.Name, window.itemList[1].item!.Name);
        // One point short of the next level, so rank 1 is within reach and rank 2 is not.
        ana.DoOnServer(player => player.experienceSeason = 399);
        ana.Press(Key.Y);
        Assert.Equal(("1", "99.50%"), (window.level.Text, window.statusText.Text));

        ana.Click(window.freeSlot[0].button);
        ana.Click(window.collectButton);
        ana.Click(window.preniumSlot[0].button);
        Assert.False(window.collectButton.Visible);
        Assert.False(window.freeSlot[0].button.Interactable);
        // Asks again for the free reward, for the premium one without a pass, and for ranks that
        // are unreached or do not exist. The counts must stay as the one click left them.
        AskForEverything();
        Assert.Equal((1, 0, 1), (ana.Count(free), ana.Count(premium), ana.Player.seasonLoots.Count));

        var pass = ana.Give("Season pass", 2);
        ana.Do(player => player.CmdUseInventoryItem(pass));
        // The second use is refused and must not consume the item, so one of the two passes is
        // still in the bag at the end.
        ana.Do(player => player.CmdUseInventoryItem(pass));
        Assert.Equal("You are already prenium", ana.Toasts[^1]);
        AskForEverything();
        // The repeat shows that the premium reward, now open, is also given only once.
        AskForEverything();
        Assert.Equal((1, 1, 1), (ana.Count(free), ana.Count(premium), ana.Count("Season pass")));

        void AskForEverything() => ana.Do(player =>
        {
            foreach (var rank in new[] { -1, 0, 1, 2, int.MaxValue })
            {
                player.CmdCollectSeasonLoot(rank, prenium: false);
                player.CmdCollectSeasonLoot(rank, prenium: true);
            }
        });
    }

    [Fact]
    public void Paging_stops_at_both_ends_of_the_track()
    {
        Array.ForEach(new int[40], _ => window.RightArrow());
        // The cursor is the first rank shown. With 5 ranks in view and a last rank of 30, it has
        // to stop at 26.
        Assert.Equal(window.itemList[^1].rank, window.cursor + window.ranks.Length - 1);
        Array.ForEach(new int[40], _ => window.LeftArrow());
        Assert.Equal(1, window.cursor);
    }

    [Fact]
    public void Earned_experience_raises_the_level_and_the_button_blinks_until_pressed()
    {
        var button = ana.Window<UISeasonButton>();
        ana.DoOnServer(player => player.experienceSeason = 399);
        realm.Run(2);
        Assert.False(button.glow);

        ana.DoOnServer(player => player.EarnExperience(1));
        // The icon blinks, so its colour is awaited for up to 3 seconds instead of being read at
        // one chosen moment.
        ana.Until(_ => button.icon.Color == button.color, 3);
        ana.Press(Key.Y);
        realm.Run(1);

        Assert.Equal((false, Rgba.White), (button.glow, button.icon.Color));
    }
}
