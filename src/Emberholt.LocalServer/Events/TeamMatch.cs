/*
 * Holds what the team events share: entry, the open and closed states, and prizes. While the match
 * is open, Tick calls the subclass's Play, which calls Finish when a team scores. Finish closes
 * the match and rewards the winners, and when the pause is over Tick sends everyone still listed
 * home, calls SetUp and opens again. The two team lists on the manager decide who plays and who
 * wins.
 */
namespace Emberholt.LocalServer.Events;

/// <summary>
/// A match is open until a team scores. It then closes while the winners fetch their prizes, and opens again empty.
/// </summary>
public abstract class TeamMatch(MatchManager match, Collider field, string ticket)
    : EventGround(field, match.exitPlayerPoint!, ticket)
{
    private const byte Closed = 0;

    /// <summary>Leaves time for the warning that the field gives on arrival.</summary>
    private const float BriefingDelay = 1;

    protected MatchManager Match => match;

    public void Enter(Player player)
    {
        // TryCharge comes last, so a free entry or ticket is spent only when the player gets in.
        if (player.ServingNpc is not { } npc || ManagerOf(npc) != match || !match.IsOpen || Holds(player)
            || !TryCharge(player))
        {
            return;
        }

        // The smaller team gets the player, and a tie goes to team 1: at 2 against 2 he joins team
        // 1, at 3 against 2 team 2.
        var team1 = match.team1.Count <= match.team2.Count;
        Move(player, (team1 ? match.enterPlayerPointTeam1 : match.enterPlayerPointTeam2)!.Position);
        Team(team1).Add(player.NetId);
        player.After(BriefingDelay, () => player.Inform(Briefing(team1)));
    }

    public sealed override void Tick()
    {
        ForgetLeavers(match.team1);
        ForgetLeavers(match.team2);
        if (match.IsOpen)
        {
            Play();
        }
        else if (NetTime.Now >= match.nextPartyBegin)
        {
            // The teams must be emptied before the match opens, or players of the last one would
            // take part in the next.
            SendHome(match.team1);
            SendHome(match.team2);
            SetUp();
            match.partyState = MatchManager.Open;
        }
    }

    protected abstract MatchManager? ManagerOf(Npc npc);

    protected abstract string Briefing(bool team1);

    /// <summary>Puts the pieces where a match begins.</summary>
    protected abstract void SetUp();

    protected abstract void Play();

    protected abstract void Report(Player player, bool win);

    protected SyncListUInt32 Team(bool team1) => team1 ? match.team1 : match.team2;

    protected void Finish(bool team1Wins)
    {
        // Closing stops Play from the next tick on. The team lists stay filled, so winners can
        // remain on the field until it opens again.
        match.partyState = Closed;
        match.nextPartyBegin = NetTime.Now + match.timeBetweenSpawn;
        foreach (var loser in PlayersOf(Team(!team1Wins)))
        {
            Report(loser, win: false);
            loser.Inform("The other team wins. A portal takes you home");
        }

        foreach (var winner in PlayersOf(Team(team1Wins)))
        {
            Report(winner, win: true);
            winner.Congratulate(
                $"Your team wins! Fetch your prize south of midfield within {match.timeBetweenSpawn} seconds");
            // Every row is rolled anew for each winner, so three winners can bring up to three of
            // the same prize.
            foreach (var row in match.drops.Where(row => row.Hits()))
            {
                AddonItemDrop.Scatter(new Item(row.item!), 1, match.lootPoint!.Position, winner.NetId);
            }
        }
    }
}
