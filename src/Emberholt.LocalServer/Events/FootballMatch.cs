/*
 * Plays football through TeamMatch, which calls Play on each tick while the match is open. Play
 * looks for a goal first and only then for a player near the ball, so a ball in a goal ends the
 * match and cannot be kicked out. Kick sends the ball off, and SetUp puts it back on the centre
 * spot before a match opens or when the field is empty.
 */
namespace Emberholt.LocalServer.Events;

/// <summary>Touching the ball kicks it, and the first goal wins.</summary>
public sealed class FootballMatch(FootballManager manager)
    : TeamMatch(manager, Scene.Current.Find<FootballZone>()!.Object.Require<Collider>(), ItemNames.FootballTicket)
{
    private const float TouchRange = 0.7f;
    private const float KickLength = 3.5f;
    private const float ReboundLength = 2;

    private readonly Football ball = manager.ball!.Require<Football>();
    private readonly List<FootballGoal> goals = Scene.Current.FindAll<FootballGoal>();

    private Vector2 CentreSpot => manager.startBallPosition!.Position;

    protected override MatchManager? ManagerOf(Npc npc) => npc.football;

    protected override uint FreeFrom(Player player) => player.nextTimeDailyFootball;

    protected override void SetFreeFrom(Player player, uint second) => player.nextTimeDailyFootball = second;

    protected override void Report(Player player, bool win) => player.QuestsOnFightball(win);

    protected override string Briefing(bool team1) =>
        team1 ? "You play for blue: kick the ball into the east goal" : "You play for red: kick the ball into the west goal";

    protected override void SetUp()
    {
        ball.agent.ResetMovement();
        ball.agent.Warp(CentreSpot);
        ball.inWay = false;
    }

    protected override void Play()
    {
        if (Match.team1.Count + Match.team2.Count == 0)
        {
            // SetUp clears inWay and Kick sets it, so an empty field resets a kicked ball once and
            // not on every tick.
            if (ball.inWay)
            {
                SetUp();
            }
        }
        else if (GoalAt(ball.Position) is { } goal)
        {
            // The goal's team1 tells which side concedes: a ball in a goal with team1 set lets
            // team 2 win.
            Finish(team1Wins: !goal.team1);
        }
        else if ((ToucherOf(Match.team1) ?? ToucherOf(Match.team2)) is { } player)
        {
            // There is at most one kick per tick. Team 1 is searched first, so it gets the kick
            // when both sides touch the ball.
            Kick(player);
        }
    }

    private FootballGoal? GoalAt(Vector2 point)
    {
        foreach (var goal in goals)
        {
            if (goal.Object.Require<Collider>().Contains(point))
            {
                return goal;
            }
        }

        return null;
    }

    private Player? ToucherOf(SyncListUInt32 team)
    {
        foreach (var id in team)
        {
            if (NetObjects.Find<Player>(id) is { health: > 0 } player
                && Vector2.Distance(player.Position, ball.Position) <= TouchRange)
            {
                return player;
            }
        }

        return null;
    }

    /// <summary>Mostly the way the player faces, bent by the side on which the ball was touched.</summary>
    private void Kick(Player player)
    {
        // Looking along (1, 0) with the ball offset by (0, 0.5) gives about (0.89, 0.45), so the
        // ball heads for a point some 3.1 ahead and 1.6 to the side.
        var direction = Vector2.Normalize(player.lookDirection + ball.Position - player.Position);
        var end = ball.Position + KickLength * direction;
        // If the wall is hit outside a goal, the ball is sent to a point 2 units from it towards
        // the centre. Inside a goal the target is the wall itself, where GoalAt will find the
        // ball.
        if (NavMesh2D.Raycast(ball.Position, end, out var wall, NavMesh2D.AllAreas))
        {
            // Nobody could get behind a ball that lay against the fence.
            end = GoalAt(wall.position) is null
                ? wall.position + ReboundLength * Vector2.Normalize(CentreSpot - wall.position)
                : wall.position;
        }

        ball.agent.destination = end;
        ball.inWay = true;
    }
}
