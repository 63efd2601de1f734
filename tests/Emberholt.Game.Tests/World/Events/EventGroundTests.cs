/*
 * Plays the football match, the flag match, the pet arena and the dungeon entrance with two
 * players in the shipped world. The tests enter through the villager who hosts the event, act by
 * keys, clicks or commands, and then look at places, quest progress, tickets and windows. The
 * order of entry matters: Ana goes in first and joins team one, Bob joins team two. Coordinates
 * are written out, so the tests depend on the layout of the shipped map.
 */
namespace Emberholt.Game.Tests.World;

public sealed class EventGroundTests : IDisposable
{
    private const string Referee = "Referee Pell";
    private const string Captain = "Captain Ilse";
    private const string ArenaMaster = "Arena Master Brutus";

    private readonly TestRealm realm = TestRealm.Shipped();
    private readonly TestClient ana;
    private readonly TestClient bob;

    public EventGroundTests()
    {
        ana = realm.Join("Ana");
        bob = realm.Join("Bob");
        ana.Click("Got it");
        bob.Click("Got it");
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_goal_ends_the_match_pays_the_winner_and_sends_everyone_home()
    {
        ana.GiveQuest("A Friendly Match");
        bob.GiveQuest("A Friendly Match");
        ana.EnterEvent(Referee);
        bob.EnterEvent(Referee);
        Assert.True(ana.IsAt("football_team1") && bob.IsAt("football_team2"));
        var match = ana.Window<FootballManager>();
        Assert.Equal([bob.Player.NetId], match.team2);
        // Opponents cannot be attacked as soon as they enter, so this waits on the server's own
        // answer instead of a fixed time.
        realm.Until(() => Player.onlinePlayers["Ana"].CanAttack(Player.onlinePlayers["Bob"]), seconds: 11);
        bob.Place(new Vector2(31, 10));

        ana.Hold(6, Key.D);

        Assert.False(match.IsOpen);
        // Holding D has pushed the ball from its start at 26 to beyond 37, which counts as the
        // goal.
        Assert.True(ana.Read(() => match.ball!.Position.X) > 37);
        Assert.All([ana, bob], client => Assert.Equal(1, client.Read(p => p.quests[0].progress)));
        // Both players' quests advance, but the drops are attributed to Ana alone, the winner.
        Assert.Equal([ana.Player.NetId], Drops().Select(drop => drop.playerAttribution).Distinct());

        // The server's manager opens again once the match has been cleared; only then are the
        // exits, the empty team and the ball's return to 26 checked.
        realm.Until(() => NetworkManagerMMO.footballManager!.IsOpen);
        realm.Run(0.5f);
        Assert.True(ana.IsAt("exit_football") && bob.IsAt("exit_football"));
        Assert.Empty(match.team1);
        Assert.Equal(26, ana.Read(() => match.ball!.Position.X), 0.1f);
    }

    [Theory]
    [InlineData(Referee)]
    [InlineData(Captain)]
    public void A_player_may_attack_the_other_team_but_not_its_own(string host)
    {
        var cy = realm.Join("Cy");
        cy.Click("Got it");
        Array.ForEach([ana, bob, cy], client => client.EnterEvent(host));

        // The teams fill in turn, which puts Cy with Ana.
        realm.Until(() => ana.ServerPlayer.CanAttack(bob.ServerPlayer) && bob.ServerPlayer.CanAttack(cy.ServerPlayer));
        Assert.False(ana.ReadOnServer(p => p.CanAttack(cy.ServerPlayer)));
        Assert.False(cy.ReadOnServer(p => p.CanAttack(ana.ServerPlayer)));
    }

    [Fact]
    public void A_flag_is_taken_by_a_cast_returns_when_its_carrier_falls_and_wins_at_the_base()
    {
        ana.GiveQuest("Bring Home the Banner");
        bob.GiveQuest("Bring Home the Banner");
        ana.EnterEvent(Captain);
        bob.EnterEvent(Captain);
        var blue = ana.Read(() => NetworkManagerMMO.ctfManager!.flagTeam1!.Require<FlagCTF>());
        var red = ana.Read(() => NetworkManagerMMO.ctfManager!.flagTeam2!.Require<FlagCTF>());

        // Her own, one that is out of reach, none, and something that is no flag.
        ana.Place(new Vector2(53.5f, 15));
        // All four requests must fail to start a cast. The 4 seconds that follow exceed the 3.5
        // that TakeFlag allows for a good one, so a cast wrongly begun would have given a flag its
        // owner by the check.
        ana.Do(p => Array.ForEach([blue.Identity, red.Identity, null, p.Identity], p.CmdGetFlag));
        realm.Run(4);
        Assert.True(ana.Read(() => blue._owner is null && red._owner is null));

        TakeFlag(bob, new Vector2(53.5f, 15));
        bob.Hold(1, Key.D);
        realm.Run(0.5f);
        // A carried flag trails its carrier within half a unit on Ana's client too, and its
        // drawing order drops from 0 to -1 until it is back.
        Assert.Equal(bob.Read(p => p.Position.X), ana.Read(() => blue.Position.X), 0.5f);
        Assert.Equal(-1, blue.spriteRenderer.Order);
        // The carrier's death sends the flag back to its stand at 53, with no one needing to fetch
        // it.
        bob.DoOnServer(p => p.health = 0);
        realm.Run(1);
        Assert.Equal(53, ana.Read(() => blue.Position.X), 0.1f);
        Assert.Equal(0, blue.spriteRenderer.Order);

        TakeFlag(ana, new Vector2(82.5f, 15));
        // Ana brings the red flag to within one unit of her own stand at 53, which wins and closes
        // the match.
        ana.Place(new Vector2(54, 15));
        realm.Run(1);
        Assert.False(ana.Window<CTFManager>().IsOpen);
        // Unlike the football quest, which advances for both sides, this one advances for the
        // winner alone.
        Assert.Equal((1, 0), (ana.Read(p => p.quests[0].progress), bob.Read(p => p.quests[0].progress)));
        Assert.Equal(83, ana.Read(() => red.Position.X), 0.1f);
    }

    [Fact]
    public void The_arena_is_left_with_one_tap_and_closes_after_a_win()
    {
        ana.GiveQuest("Small but Fierce");
        bob.GiveQuest("Small but Fierce");
        ana.EnterEvent(ArenaMaster);
        bob.EnterEvent(ArenaMaster);
        Assert.True(ana.Read(p => p.inPetArena));

        bob.Visit("Steward Pim");
        bob.Click("Leave");
        Assert.True(bob.IsAt("exit_pet_arena"));
        // Bob's first entry cost no ticket, as he held none. The second one does, so the count is
        // back at zero afterwards.
        bob.Give(ItemNames.PetArenaTicket);
        bob.EnterEvent(ArenaMaster);
        Assert.Equal((true, 0), (bob.Read(p => p.inPetArena), bob.Count(ItemNames.PetArenaTicket)));

        var champion = realm.Read(() => Monster.onlineMonsters.Single(monster => monster.inPetArena));
        ana.DoOnServer(p => p.DealDamageAt(champion, champion.health, fromDot: true, fromPctDamage: true));
        Assert.All([ana, bob], client => Assert.Equal(1, client.Read(p => p.quests[0].progress)));

        bob.Visit("Steward Pim");
        bob.Click("Leave");
        bob.Visit(ArenaMaster);
        var window = bob.Window<UIArenaPetTeleporter>();
        // Just after the win the entry panel shows, but its button is disabled while the next
        // champion is awaited. The text prefix accepts 30 to 39 seconds left.
        Assert.True(window.panelCanEnter.Visible && window.deadBoss.Visible && !window.buttonEnter.Interactable);
        Assert.StartsWith("00:00:3", window.nextMonsterTimer.Text);

        // Ana stays inside without leaving, so this wait shows that the arena itself sends her out
        // after the win.
        realm.Run(16);
        Assert.True(ana.IsAt("exit_pet_arena"));
        bob.Until(_ => window.panelCantEnter.Visible);
    }

    [Fact]
    public void Entry_takes_the_free_turn_then_a_ticket_and_only_at_the_right_villager()
    {
        ana.Give(ItemNames.FootballTicket);
        ana.Visit(Captain);
        // Captain Ilse hosts the flag match, so asking her for the football pitch or the pet arena
        // must leave Ana in the village, even with a football ticket in her bag.
        ana.Do(p => p.CmdNpcTeleportFootball());
        ana.Do(p => p.CmdNpcTeleportArenaPet());
        Assert.True(ana.Read(p => p.inVillage));

        ana.EnterEvent(Referee);
        // The ticket is still there because the day's free turn is spent first; the second entry
        // below takes it.
        Assert.Equal(1, ana.Count(ItemNames.FootballTicket));
        // From this spot a short walk with W leads off the pitch, and leaving that way must also
        // remove Ana from her team.
        ana.Place(new Vector2(26, 19));
        ana.Hold(0.4f, Key.W);
        realm.Run(0.5f);
        Assert.True(ana.Read(p => p.inVillage));
        Assert.Empty(ana.Window<FootballManager>().team1);

        ana.EnterEvent(Referee);
        Assert.Equal(0, ana.Count(ItemNames.FootballTicket));
        // Ana disconnects in the middle of a match and must come back at its exit, not on the
        // pitch.
        ana.Leave();
        var again = realm.Join("Ana");
        Assert.True(again.IsAt("exit_football"));

        again.Visit(Referee);
        Assert.StartsWith("23:59:", again.Window<UIFootballTeleporter>().timer.Text);
        again.Do(p => p.CmdNpcTeleportFootball());
        Assert.Contains("You need a Football ticket", again.Toasts);
    }

    [Fact]
    public void The_dungeon_window_only_warns_of_a_missing_ticket()
    {
        ana.EnterEvent("Warden Grimsby");
        Assert.True(ana.Window<UIDungeonTeleporter>().panelCantEnter.Visible);
        Assert.Contains("You need a dungeon ticket", ana.Toasts);

        // By keys: Enter asks, and Enter again confirms.
        bob.Give(ItemNames.DungeonTicket);
        bob.Visit("Warden Grimsby");
        bob.Press(Key.Enter);
        Assert.False(bob.IsAt("dungeon_entry"));
        bob.Press(Key.Enter);
        Assert.True(bob.IsAt("dungeon_entry"));
    }

    private List<ItemDrop> Drops() => realm.Read(() => Scene.Current.FindAll<ItemDrop>());

    private void TakeFlag(TestClient client, Vector2 from)
    {
        // The flag must be within reach of this place, for E starts a cast on it; the 3.5 seconds
        // let the cast finish before the caller goes on.
        client.Place(from);
        client.Press(Key.E);
        realm.Run(3.5f);
    }
}
