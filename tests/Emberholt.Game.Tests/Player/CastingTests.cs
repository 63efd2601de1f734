/*
 * Drives casting from both ends: through keys and TryUseSkill as a player would, and through
 * CmdUseSkill as a bare request to the server. Each test joins a player to a realm, lets time pass
 * with the realm's own steps, and compares what the client shows with what the server holds. Delay
 * puts a lag between the two, so that what the client does ahead of the answer can be told from
 * the answer itself. The tests with walls build a realm of their own from a drawn map.
 */
using static Emberholt.Game.Tests.Players.PlayerFixture;

namespace Emberholt.Game.Tests.Players;

/// <summary>From a key or a request to the server's cast, through the player's states.</summary>
public sealed class CastingTests : IDisposable
{
    private readonly TestRealm realm = NewRealm();

    public void Dispose() => realm.Dispose();

    [Theory]
    [InlineData("Warrior", 1)]
    [InlineData("Archer", 7)]
    public void Holding_the_attack_key_kills_a_rat(string className, float distance)
    {
        realm.Delay = 0.075;
        var ana = realm.Join("Ana", className);
        // The rat never wanders, so it stays at the distance given: next to the warrior, or 7 away
        // for the archer's shot.
        realm.Spawn<Monster>("Rat", TestRealm.Start - new Vector2(0, distance), rat => rat.moveProbability = 0);

        ana.Hold(5, Key.Space);

        Assert.True(ana.Player.experience > 0);
    }

    [Fact]
    public void The_swing_shows_before_the_server_answers_and_then_ends()
    {
        var ana = realm.JoinTester();
        realm.Delay = 0.15;
        string Frame() => ana.Player.spritEntityRO!.Sprite!.Name;

        ana.Do(() => ana.Player.TryUseSkill(Strike));
        // Two steps are too short for an answer over this delay. The state is therefore still
        // Idle, while the sprite already shows the swing that the client started by itself.
        realm.Step(2);
        Assert.Equal((EntityState.Idle, "attack_down_0"), (ana.Player.state, Frame()));

        realm.Run(1);
        Assert.StartsWith("idle_down", Frame());
    }

    [Fact]
    public void Tab_marks_the_nearest_living_monster_and_a_shot_walks_into_range()
    {
        var ana = realm.Join("Ana", "Archer");
        // With no monster about, Tab marks nothing.
        ana.Press(Key.Tab);
        Assert.Null(ana.Player.indicator);

        // The corpse is nearest at 1 but dead, and the third scarecrow stands at 11 on the other
        // side, so the one at 10 is the right choice.
        var (corpse, near) = (realm.SpawnScarecrow(1), realm.SpawnScarecrow(10));
        realm.SpawnScarecrow(-11);
        realm.Do(() => corpse.health = 0);
        ana.Press(Key.Tab);
        realm.Settle();
        Assert.Same(ana.CopyOf(near)!.Object, ana.Player.indicator!.Parent);

        ana.Do(p => p.TryUseSkill(0));
        realm.Until(() => near.InCombatTimer && near.lastCombatTime > 0, seconds: 4);

        var (gap, range) = ana.Read(p => (Utils.ClosestDistance(p.collider, p.target!.collider), p.skills[0].castRange));
        // The archer walks on to well inside the range, between 0.6 and 0.8 of it, and does not
        // stop at its very edge.
        Assert.InRange(gap, 0.6f * range, 0.8f * range);
    }

    [Fact]
    public void The_attack_key_walks_round_a_wall_to_the_target_and_the_blow_lands()
    {
        // The start lies 4.5 west of the foe and so on the far side of the wall, which is open at
        // its top and bottom rows.
        using var walled = NewRealm(Fenced("""
            ....................
            ..........#.........
            ..........#.........
            ..........#.........
            ..........#..m......
            ..........#.........
            ..........#.........
            ..........#.........
            ....................
            """, out var foe));
        var ana = walled.JoinTester();
        walled.Delay = 0.075;
        var scarecrow = walled.Spawn<Monster>("Scarecrow", foe);

        ana.Press(Key.Tab);
        ana.Press(Key.Space);
        walled.Until(() => scarecrow.health < scarecrow.healthMax, seconds: 6);

        var (where, waiting) = ana.Read(p => (p.Position, p.useSkillWhenCloser));
        // The wall fills the column from 10 to 11, so a larger X means that the player has walked
        // round it. The -1 below says that no skill is waiting for the player to get closer.
        Assert.True(where.X > 11, $"The player struck from {where}, not from beyond the wall.");
        Assert.Equal(-1, waiting);
    }

    [Fact]
    public void The_attack_key_does_not_set_off_for_a_target_that_no_path_leads_to()
    {
        // The pen is closed on its four sides, with the player's start outside it.
        using var penned = NewRealm(Fenced("""
            ....................
            ...........#####....
            ...........#...#....
            ...........#.m.#....
            ...........#...#....
            ...........#####....
            ....................
            """, out var foe));
        var ana = penned.JoinTester();
        penned.Spawn<Monster>("Scarecrow", foe);
        // Taken before the key is held, so that a later end time proves a cast on the server.
        var swung = ana.ReadOnServer(p => p.skills[Strike].castTimeEnd);

        ana.Press(Key.Tab);
        ana.Hold(1, Key.Space);

        // The player has not left the start and has no skill waiting, yet the next line shows that
        // the blow was struck on the spot.
        Assert.Equal((-1, foe - new Vector2(4.5f, 0)), ana.Read(p => (p.useSkillWhenCloser, p.Position)));
        Assert.True(ana.ReadOnServer(p => p.skills[Strike].castTimeEnd) > swung);
    }

    [Fact]
    public void A_cast_bar_roots_and_what_was_asked_meanwhile_follows()
    {
        var ana = realm.JoinTester();
        var scarecrow = realm.SpawnScarecrow(8);

        ana.Do(p => p.TryUseSkill(Ritual));
        ana.Do(p => p.TryUseSkill(Strike));
        ana.Press(Key.Tab);
        realm.Settle();
        // During the cast bar the new target waits in nextTarget, and target stays as it was when
        // the Ritual began.
        Assert.Equal((EntityState.Casting, null, scarecrow), ana.ReadOnServer(p => (p.state, p.target, p.nextTarget)));

        ana.Until(p => p.currentSkill == Strike, seconds: 3);
        // The Ritual has run to its end and taken 40 of the 100 mana, the Strike follows, and the
        // waiting target has moved up.
        Assert.Equal((60, scarecrow, null), ana.ReadOnServer(p => (p.mana, p.target, p.nextTarget)));
    }

    [Fact]
    public void Keys_do_not_walk_during_a_cast_bar_and_escape_cancels_it_for_free()
    {
        var ana = realm.JoinTester();
        ana.Click("Got it");
        ana.Do(p => p.TryUseSkill(Ritual));

        ana.Hold(0.5f, Key.D);
        Assert.Equal(TestRealm.Start, ana.Player.Position);
        ana.Press(Key.Escape);
        // Long enough for the Ritual to have ended had it gone on. Full mana and a ready skill
        // show that the cost and the cooldown fall due when a cast completes, not when it starts.
        realm.Run(3);

        Assert.Equal((EntityState.Idle, 100, true), ana.Read(p => (p.state, p.mana, p.skills[Ritual].IsReady())));
        Assert.False(ana.Player.pendingVelocityValid);
    }

    [Fact]
    public void A_stun_breaks_the_cast_and_holds_the_player()
    {
        var ana = realm.JoinTester();
        ana.Do(p => p.TryUseSkill(Ritual));

        ana.DoOnServer(p => p.stunTimeEnd = NetTime.Now + 2);
        ana.Hold(0.5f, Key.D);
        // Sent straight to the server, past the checks of TryUseSkill, so it is the server that
        // must refuse a stunned player.
        ana.Do(p => p.CmdUseSkill(Strike, Vector2.UnitX));
        Assert.Equal((EntityState.Stunned, -1, TestRealm.Start), ana.Read(p => (p.state, p.currentSkill, p.Position)));

        realm.Run(2);
        Assert.Equal((EntityState.Idle, 100), ana.Read(p => (p.state, p.mana)));
    }

    [Fact]
    public void A_request_during_a_cast_skips_no_cast_time()
    {
        var ana = realm.JoinTester();
        ana.Do(p => p.CmdUseSkill(Strike, Vector2.UnitX));

        ana.Do(p => p.CmdUseSkill(Ritual, Vector2.UnitX));
        realm.Run(0.5f);

        // The Ritual takes its mana when it completes. Had it inherited the end of the running
        // Strike, it would be over by now and 40 mana gone.
        Assert.Equal(100, ana.Read(p => p.mana));
    }

    /// <summary>
    /// A refused request leaves the look direction at 0. The last case is accepted, but its length
    /// of 50 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, false, 0)]
    [InlineData(3, 1, false, 0)]
    [InlineData(Unlearned, 1, false, 0)]
    [InlineData(Ritual, float.NaN, false, 0)]
    [InlineData(Ritual, 50, true, 1)]
    public void The_server_checks_the_skill_and_the_direction(int skill, float x, bool casts, float lookX)
    {
        var ana = realm.JoinTester();

        ana.Do(p => p.CmdUseSkill(skill, new Vector2(x, 0)));

        Assert.Equal((casts, lookX), ana.ReadOnServer(p => (p.InCastingState, p.lookDirection.X)));
    }

    /// <summary>A map with a foe at 'm' and the player's start a few steps west of it.</summary>
    private static TestMap Fenced(string grid, out Vector2 foe)
    {
        var map = new TestMap(grid);
        foe = map['m'];
        // The tests that check where the player stands rely on this same offset of 4.5.
        return map.Mark("start", foe - new Vector2(4.5f, 0));
    }
}
