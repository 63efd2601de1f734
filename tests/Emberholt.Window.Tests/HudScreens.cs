/*
 * Each test starts its own realm and follows one path: from login through character creation into
 * the world, through the windows and the respawn screen, or through a cast that is broken off.
 * Server-side changes supply levels, gold and buffs, while keys and clicks do the rest, so the
 * windows are reached through their real input.
 */
namespace Emberholt.Window.Tests;

/// <summary>The screens before the world, the HUD and the character's windows, each opened as a player opens it.</summary>
public sealed class HudScreens
{
    [Fact]
    public void The_lobby_shows_every_character_and_asks_before_deleting_one()
    {
        using var realm = TestRealm.Shipped();
        // Launch stops at the login screen, whereas Join would already have brought the player
        // into the world.
        var ana = realm.Launch("Ana");
        realm.Settle();
        ana.ShootAndCheck("login");

        ana.Click("Play");
        realm.RunUntil(ana.Window<UICharacterCreation>().IsVisible, 5);
        ana.Type("Ana!");
        ana.ShootAndCheck("creation-refused");

        ana.Create("Ana");
        ana.Create("Brannoc", "Archer");
        ana.Create("Wren_of_the_Holt");
        realm.Run(0.5f);
        ana.ShootAndCheck("lobby");

        ana.Click("Delete");
        ana.ShootAndCheck("lobby-delete");

        ana.Click("No");
        // The delay is set before the click, so that the passage from lobby to world lasts long
        // enough to be pictured; the last line then waits for the world to be reached.
        realm.Delay = 1;
        ana.Click("Enter the world");
        ana.ShootAndCheck("lobby-entering");
        realm.RunUntil(() => ana.Manager.state == NetworkState.World, 5);
    }

    [Fact]
    public void The_characters_windows_open_over_the_HUD()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        var bob = realm.Join("Bob", "Archer", ana.Player.Position + new Vector2(1.4f, 0));
        realm.Run(1);
        ana.ShootAndCheck("hud-newcomer");

        ana.Click("Got it");
        ana.Give("Small health potion", 5);
        ana.DoOnServer(player =>
        {
            (player.level, player.gold, player.experience) = (6, 123456, 40);
            // Whichever three buffs the content lists first will do, as the picture only needs
            // some to show.
            foreach (var buff in ContentLibrary.Current.All<BuffSkill>().Take(3))
            {
                player.AddOrRefreshBuff(new Buff(player, buff, 1));
            }
        });
        ana.Press(Key.C);
        ana.Click<UICharacterInfo>(window => window.strengthButton);
        ana.Press(Key.O);
        ana.ShootAndCheck("attributes-and-settings");

        // Escape is pressed once for each of the two windows opened above, so that neither covers
        // Bob when he is clicked.
        ana.Press(Key.Escape);
        ana.Press(Key.Escape);
        ana.Target(bob.Player);
        // The click goes through the client's own camera to a point 0.5 above Bob's position, so
        // it lands on his figure wherever the view stands.
        ana.ClickAt(ana.Read(player => player.cam!.WorldToScreen(bob.Player.Position + new Vector2(0, 0.5f))));
        Assert.True(ana.Window<UIInspect>().m_Panel.Visible);
        ana.DoOnServer(player => player.Congratulate("A toast to your health!"));
        ana.ShootAndCheck("inspect");

        ana.Press(Key.Escape);
        ana.DoOnServer(player => player.health = 0);
        realm.Run(1);
        ana.ShootAndCheck("respawn");
    }

    [Fact]
    public void A_slow_cast_shows_its_bar_until_it_is_cancelled()
    {
        using var realm = TestRealm.Shipped();
        var rat = realm.Read(() => Monster.onlineMonsters.Find(monster => monster.name == "Rat")!);
        var ana = realm.Join("Ana", "Archer", rat.Position - new Vector2(2.5f, 0));
        var slow = ana.Read(player => player.GetSkillIndexByName("Mend"));
        ana.DoOnServer(player =>
        {
            // The level is raised and the skill learnt before the revival, so the archer is
            // restored with both already in place.
            player.level = 30;
            player.skills[slow] = player.skills[slow] with { level = 1 };
            player.Revive();
        });
        ana.Do(player => player.TryUseSkill(slow));
        // The cast must outlast this wait, or the bar would be gone before its picture and before
        // the click that cancels it.
        realm.Run(0.2f);
        ana.ShootAndCheck("cast-bar");

        ana.Click<UICastBar>(bar => bar.panel.Object.GetInChildren<Button>()!);
        Assert.False(ana.Window<UICastBar>().panel.Visible);
    }
}
