/*
 * Runs capture the flag on top of TeamMatch, which calls Play on each tick while the match is
 * open. ReachFor requests a cast, and Take makes the player the flag's owner. Play then watches
 * the carried flags until one reaches the base of the carrier's team or loses its carrier. The
 * carried set has to follow the owner of each flag, so Take and Return change both together.
 */
namespace Emberholt.LocalServer.Events;

/// <summary>
/// A cast takes the other team's flag, and the first to carry it home wins. A fallen carrier's flag returns.
/// </summary>
public sealed class FlagMatch(CTFManager manager)
    : TeamMatch(manager, Scene.Current.Find<CTFZone>()!.Object.Require<Collider>(), ItemNames.CtfTicket)
{
    /// <summary>Clients must have heard that the flag is free before it moves, or they would pull it back.</summary>
    private const float ReturnDelay = 0.3f;
    private const float LagAllowance = 1;

    private readonly FlagCTF[] flags = [manager.flagTeam1!.Require<FlagCTF>(), manager.flagTeam2!.Require<FlagCTF>()];
    private readonly List<CTFPoint> bases = Scene.Current.FindAll<CTFPoint>();
    private readonly HashSet<FlagCTF> carried = [];

    public void ReachFor(Player player, FlagCTF flag)
    {
        if (Team(flag.team1).Contains(player.NetId))
        {
            player.Refuse("That is your own team's flag");
        }
        else if (player.state is EntityState.Idle or EntityState.Moving && MayTake(player, flag))
        {
            // This only requests the cast. Take asks MayTake again, because the flag may be gone
            // or out of reach by then.
            player.RequestCast(SkillNames.GetFlag);
        }
    }

    public void Take(Player player)
    {
        if (Array.Find(flags, flag => MayTake(player, flag)) is not { } taken)
        {
            return;
        }

        // Return may have left a delayed warp pending, which would pull the flag away from its new
        // carrier.
        taken.CancelRoutines();
        taken._owner = player.Object;
        carried.Add(taken);
        player.Congratulate("You have their flag. Run it home!");
        PlayersOf(Team(taken.team1)).ForEach(defender => defender.Refuse($"{player.name} has taken your flag!"));
    }

    public void Return(FlagCTF flag)
    {
        var home = flag.team1 ? manager.startFlagTeam1Position : manager.startFlagTeam2Position;
        carried.Remove(flag);
        flag._owner = null;
        // The owner is cleared at once but the flag moves later, so it can be taken again in
        // between; Take then cancels this warp.
        flag.After(ReturnDelay, () => flag.agent.Warp(home!.Position));
    }

    protected override MatchManager? ManagerOf(Npc npc) => npc.captureTheFlag;

    protected override uint FreeFrom(Player player) => player.nextTimeDailyCTF;

    protected override void SetFreeFrom(Player player, uint second) => player.nextTimeDailyCTF = second;

    protected override void Report(Player player, bool win) => player.QuestsOnCTF(win);

    protected override string Briefing(bool team1) =>
        team1 ? "You play for blue: fetch the red flag from the east" : "You play for red: fetch the blue flag from the west";

    protected override void SetUp() => Array.ForEach(flags, Return);

    protected override void Play()
    {
        foreach (var flag in flags)
        {
            if (!carried.Contains(flag))
            {
                continue;
            }

            // A carrier who is gone, dead or off the field can no longer score.
            if (flag._owner?.Get<Player>() is not { health: > 0 } carrier || !Holds(carrier))
            {
                flag.resetOwner();
            }
            else if (IsAtBase(carrier, team1: !flag.team1))
            {
                // A flag of team 1 has to reach a base of team 2, and then team 2 wins.
                Finish(team1Wins: !flag.team1);
                // Returning both flags empties the carried set, so the rest of this loop cannot
                // finish the match a second time.
                SetUp();
            }
        }
    }

    private bool IsAtBase(Player player, bool team1) =>
        bases.Exists(home => home.team1 == team1 && home.Object.Require<Collider>().Contains(player.Position));

    /// <summary>
    /// The flag must be free and belong to the other side. With an interactionRange of 2, a flag up
    /// to 3 away can be taken.
    /// </summary>
    private bool MayTake(Player player, FlagCTF flag) =>
        Match.IsOpen && flag._owner is null && Team(!flag.team1).Contains(player.NetId)
        && Vector2.Distance(player.Position, flag.Position) <= player.interactionRange + LagAllowance;
}
