/*
 * Brings characters into states that are rare or brief in play and takes pictures of them. State
 * is set on the server and the realm then runs for a moment, so that the clients show it before
 * the shot. Apart from the comparison of day and night and the wait for the archer's hit, the
 * pictures are there to be looked at, not asserted on.
 */
using Emberholt.LocalServer.Players;

namespace Emberholt.Window.Tests;

public class PlayerScreens
{
    [Fact]
    public void Both_classes_with_every_overlay_by_day_and_by_night()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        var here = ana.Player.Position;
        var bob = realm.Join("Bob", "Archer", here + new Vector2(-4, 0));
        var cy = realm.Join("Cyril", "Warrior", here + new Vector2(2, -3));
        ana.Press(Key.Escape);
        realm.Run(10);
        bob.DoOnServer(p =>
        {
            (p.currentTitle, p.guild) = ("Ratbane", new Guild { name = "Night Owls" });
            (p.m_IsWriting, p.m_IsAFK) = (true, true);
            p.lastCombatTime = NetTime.Now;
            // The stun ends 5 seconds from now, so it outlasts both shots, which follow after
            // about 0.2 and 2.2 seconds.
            p.stunTimeEnd = NetTime.Now + 5;
        });
        cy.DoOnServer(p => p.health = 0);
        ana.DoOnServer(p => p.experience = p.experienceMax);
        realm.Run(0.2f);
        var day = ana.Shoot("players-day");

        // The cycle counts the day first, so a whole day plus half a night is the middle of the
        // night.
        realm.Do(() => Scene.Current.Find<DayCycle>()!.TimeOfDay = DayCycle.DaySeconds + DayCycle.NightSeconds / 2);
        realm.Run(2);
        Assert.NotEqual(day.Pixels, ana.Shoot("players-night").Pixels);
    }

    [Fact]
    public void The_candy_cane_stands_in_for_a_bow_as_for_a_sword()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana", "Archer");
        var bob = realm.Join("Bob", "Warrior", ana.Player.Position + new Vector2(-2, 0));
        ana.Press(Key.Escape);
        foreach (var hero in new[] { ana, bob })
        {
            // The slot is looked up by category on each hero, so the same line serves both
            // classes.
            hero.DoOnServer(p =>
                p.equipment[p.SlotOfCategory("WeaponVisual")] = new ItemSlot(TestItems.Named("Candy cane")));
        }

        realm.Run(0.5f);
        ana.Shoot("players-candy-cane");
    }

    [Fact]
    public void An_archer_shoots_at_the_marked_monster()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana", "Archer", new Vector2(61, 73));
        ana.Press(Key.Escape);

        // Held down, not tapped, so that the archer goes on shooting.
        InputState.Of(ana.Peer).Feed.Press(Key.Space);
        // The target must be hurt already while another cast is under way, which puts the shot in
        // the middle of the action.
        ana.Until(p => p.target is { HealthPercent: < 1 } && p.InCastingState, seconds: 10);
        realm.Run(0.1f);

        ana.Shoot("players-archer");
    }
}
