/*
 * Runs a server realm with one joined client, Ana, and checks that her HUD shows the server's
 * state and answers keys and clicks. Tests change the player with DoOnServer, then read widgets in
 * Ana's windows, so a value has to travel from server to client before it is asserted. Realm time
 * is moved on by hand where a display depends on it. Each test gets its own realm, disposed
 * afterwards.
 */
namespace Emberholt.Game.Tests.Players;

public sealed class HudTests : IDisposable
{
    private readonly TestRealm realm = new();
    private readonly TestClient ana;

    public HudTests() => ana = realm.Join("Ana");

    public void Dispose() => realm.Dispose();

    [Fact]
    public void The_bars_follow_health_money_and_level()
    {
        var health = ana.Window<UIHealthMana>();
        var money = ana.Window<UIGold>();
        // Recovery is switched off so that health stays at 10. The amount splits from the right:
        // 123456789 gives 89 bronze, 67 silver and the remaining 12345 gold.
        ana.DoOnServer(player => (player.healthRecovery, player.gold, player.health) = (false, 123456789, 10));
        Assert.Equal(health.redBar, health.healthSlider.Fill.Sprite);
        Assert.Equal(("12345", "67", "89"), (money.Gold.Text, money.Silver.Text, money.Bronze.Text));

        // Neither the health nor the share of experience changes here, yet both displays must.
        ana.DoOnServer(player => player.level = 2);
        Assert.Equal($"10 / {ana.Read(player => player.healthMax)}", health.healthStatus.Text);
        Assert.Equal("2", ana.Window<UIExperienceBar>().level.Text);

        // Index 0 selects the first entry of the skill list, whose level is set to 4 in the same
        // call; with no experience in it the text reads "lvl4 0.00%".
        ana.DoOnServer(player => (player.skillExperienceIndex, player.skillLevelList[0]) = (0, 4));
        Assert.Equal("lvl4 0.00%", ana.Window<UIExperienceBar>().statusText.Text);
    }

    [Fact]
    public void A_fight_shows_the_small_bar_and_delays_quitting()
    {
        var quit = ana.Window<UIShortcuts>().quitButton;
        var indicator = ana.Player.Get<HealthIndicator>()!;
        realm.Run(11);
        // The last blow is dated 2.5 seconds back, which leaves a rest that the button shows as a
        // whole 3.
        ana.DoOnServer(player => player.lastCombatTime = NetTime.Now - 2.5);
        Assert.Equal((false, "(3) Quit"), (quit.Interactable, quit.Get<UIShowToolTip>()!.text));
        Assert.True(indicator.m_Panel!.Active);

        // Eight more seconds put the fight more than ten seconds in the past; the bar is gone and
        // the quit button takes the click.
        realm.Run(8);
        Assert.False(indicator.m_Panel.Active);
        ana.Click(quit);
        Assert.True(ana.Peer.Application.QuitRequested);
    }

    [Fact]
    public void The_clock_shades_the_part_of_the_night_that_has_passed()
    {
        // The end of the night comes first, then its start: 100 of 400 seconds have passed, hence
        // 0.25. The tolerance covers the time that goes by before the mask is read.
        ana.DoOnServer(player => player.TargetSetNightMode(true, NetTime.Now + 300, NetTime.Now - 100));
        var clock = ana.Window<UIDayState>();

        Assert.True(clock.m_Moon.Visible && !clock.m_Sun.Visible);
        Assert.Equal(0.25, clock.MoonMask.FillAmount, 0.01);
    }

    [Fact]
    public void The_potion_key_drinks_the_potion_of_the_players_level()
    {
        var bar = ana.Window<UIPotionsBar>();
        ana.Give("Small health potion", 2);
        // Owning potions is not enough: at the starting level the bar stays hidden.
        Assert.False(bar.panel.Visible);

        ana.DoOnServer(player => player.level = 9);
        ana.Press(Key.Q);
        Assert.Equal(1, ana.Count("Small health potion"));

        // Level 10 switches the slot to the next potion. Ana has none of that kind, so the button
        // is disabled although one small potion is left.
        ana.DoOnServer(player => player.level = 10);
        Assert.Equal("Health potion", ana.Read(bar.ActualPotion));
        Assert.False(bar.slot.button.Interactable);
    }

    [Fact]
    public void A_key_whose_feature_has_nothing_to_offer_says_why()
    {
        (Key Key, Action Arrange, string Toast)[] cases =
        [
            (Key.U, () => { }, "No guild"),
            (Key.H, () => { }, "You need a mount"),
            (Key.H, () => ana.Give("Horse"), "Choose your mount in the bag first"),
            (Key.Q, () => { }, "The potion slot opens at level 2"),
            (Key.Q, () => ana.DoOnServer(player => player.level = 2), "You have no Small health potion"),
        ];

        // The cases share one client and build on each other: the horse from the third stays in
        // the bag, and level 2 from the fifth still holds after the loop. Their order therefore
        // matters.
        foreach (var (key, arrange, toast) in cases)
        {
            arrange();
            // Cleared after arranging, so that a toast caused by the gift or the new level isn't
            // taken for the key's answer.
            ana.Toasts.Clear();
            ana.Press(key);
            Assert.Equal([toast], ana.Toasts);
        }

        // The counterpart to the last case: same key and level, but now with a potion, which is
        // drunk without a toast.
        ana.Give("Small health potion");
        ana.Toasts.Clear();
        ana.Press(Key.Q);
        Assert.Empty(ana.Toasts);
        Assert.Equal(0, ana.Count("Small health potion"));
    }

    [Fact]
    public void Attribute_points_are_spent_until_none_is_left()
    {
        ana.Press(Key.C);
        var window = ana.Window<UICharacterInfo>();
        // Read before the first click, because spending lowers the number and would cut the loop
        // short.
        var points = ana.Read(player => player.AttributesSpendable());
        for (var i = 0; i < points; i++)
        {
            ana.Click(window.agilityButton);
        }

        Assert.Equal(points, ana.ServerPlayer.agilityBase);
        Assert.Equal(("pts 0", false), (window.AttributesPoints.Text, window.strengthButton.Interactable));
    }

    [Fact]
    public void Settings_act_at_once_and_are_read_back_at_the_next_start()
    {
        // The name overlay belongs to the client's copy of the rat, not to the server's monster.
        var rat = ana.CopyOf(realm.Spawn<Monster>("Rat", TestRealm.Start + new Vector2(3, 0)))!;
        ana.Press(Key.O);
        ana.Click("Sound");
        ana.Click("Monster names");
        ana.Click("Minimap");
        // Only the name was switched off, so the level remains in the overlay.
        Assert.Equal("Lv. 1", rat.nameOverlay!.Text);
        Assert.False(ana.Window<UIMinimap>().panel.IsShown);

        var later = realm.Launch("Later");
        foreach (var key in new[] { "Sound", "ShowMonsterName", "ShowMonsterLevel", "ShowMap" })
        {
            // The second client gets Ana's stored values before the realm settles, so its start
            // finds them. ShowMonsterLevel was not touched above; if nothing is stored for it, the
            // fallback 1 keeps it on.
            later.Peer.Preferences.SetInt(key, ana.Peer.Preferences.GetInt(key, 1));
        }

        realm.Settle();
        Assert.True(SoundListener.Of(later.Peer).Paused);
        Assert.Equal(
            (false, true, false),
            later.Read(() => (UISettings.showMonsterName, UISettings.showMonsterLevel, UISettings.showMap)));
    }

    [Fact]
    public void The_minimap_follows_the_player_and_zooms_within_its_limits()
    {
        var minimap = ana.Window<UIMinimap>();
        Assert.Equal(ana.Player.Position, minimap.minimapCamera.Position);

        // Plus makes the camera's view smaller and minus makes it larger. Starting near either
        // end, 7 goes down to 5 and 48 goes up to 50.
        minimap.minimapCamera.Size = 7;
        ana.Click(minimap.plusButton);
        Assert.Equal(5, minimap.minimapCamera.Size);

        minimap.minimapCamera.Size = 48;
        ana.Click(minimap.minusButton);
        Assert.Equal(50, minimap.minimapCamera.Size);
    }

    [Fact]
    public void Hot_keys_rest_behind_a_dialog_and_the_dead_can_respawn()
    {
        ana.Do(() => UIPopup.singleton!.Show("Hello"));
        ana.Press(Key.C);
        Assert.False(ana.Window<UICharacterInfo>().panel.Visible);

        // The message box has to go first, since it holds back the interface behind it; then the
        // player dies and the respawn button can be clicked.
        ana.Press(Key.Escape);
        ana.DoOnServer(player => player.health = 0);
        ana.Click("Respawn");
        Assert.True(ana.Read(player => player.health) > 0);
        Assert.False(ana.Window<UIRespawn>().panel.Visible);
    }

    [Fact]
    public void An_idle_HUD_allocates_nothing()
    {
        // Potions with level 2, a target and the open character window bring several displays onto
        // the screen, so that more than an empty HUD is measured. The three seconds let them come
        // to rest.
        ana.Give("Small health potion", 2);
        ana.DoOnServer(player => player.level = 2);
        ana.Target(realm.Spawn<Monster>("Rat", TestRealm.Start + new Vector2(3, 0)));
        ana.Press(Key.C);
        realm.Run(3);

        Assert.Equal(0, Allocations.Fewest(10, () =>
        {
            // One frame's step and its drawing are measured together, so an allocation in either
            // one counts.
            ana.Peer.Step(TestPeer.FrameTime);
            Screen.Of(ana.Peer).Draw();
        }));
    }
}
