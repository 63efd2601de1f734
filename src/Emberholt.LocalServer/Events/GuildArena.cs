/*
 * Lets guilds compete for a capture point. At steps of at least 0.2 seconds Tick asks
 * LoneGuildOnPoint who has the ground, raises the points for a lone challenger, lowers them
 * otherwise, and calls HandTo when the bar is full. Points, holder and the end of the safe time
 * are kept on the arena manager, while this class remembers the challenger and the time of the
 * next step.
 */
namespace Emberholt.LocalServer.Events;

/// <summary>A guild that stands on the point alone fills its bar, and then holds it with a blessing.</summary>
public sealed class GuildArena(GuildArenaManager arena) : IWorldEvent
{
    private const double SecondsPerPoint = 0.2;
    private const double SecondsSafe = 300;

    private readonly Collider point = arena.Object.Require<Collider>();
    private string? challenger;
    private double nextPointAt;

    public void Tick()
    {
        // After a capture nextTakenTime lies 300 seconds ahead, and until then the points neither
        // rise nor fall.
        if (NetTime.Now < Math.Max(nextPointAt, arena.nextTakenTime))
        {
            return;
        }

        nextPointAt = NetTime.Now + SecondsPerPoint;
        var guild = LoneGuildOnPoint();
        if (guild is null || guild == arena.actualGuild)
        {
            arena.points = (byte)Math.Max(0, arena.points - 1);
            return;
        }

        // The challenger is remembered while the bar drains. A guild at 10 points that steps off
        // for four steps comes back at 6 and goes on to 7, while another guild would start at 1.
        arena.points = (byte)(guild == challenger ? arena.points + 1 : 1);
        challenger = guild;
        if (arena.points == GuildArenaManager.FullPoints)
        {
            HandTo(guild);
        }
    }

    private string? LoneGuildOnPoint()
    {
        arena.listPlayer.Clear();
        foreach (var player in Player.onlinePlayers.Values)
        {
            if (player.InGuild() && player.health > 0 && point.Contains(player.Position))
            {
                arena.listPlayer.Add(player);
            }
        }

        return arena.listPlayer.Count > 0 && arena.listPlayer.DistinctBy(player => player.guild.name).Count() == 1
            ? arena.listPlayer[0].guild.name
            : null;
    }

    private void HandTo(string guild)
    {
        // The old holder has to be kept before it is overwritten, because the loop below finds the
        // losers by it.
        arena.oldGuild = arena.actualGuild;
        arena.actualGuild = guild;
        arena.points = 0;
        arena.nextTakenTime = NetTime.Now + SecondsSafe;
        foreach (var player in Player.onlinePlayers.Values.Where(player => player.InGuild()))
        {
            if (player.guild.name == guild)
            {
                (arena.skillBonusMaster as BuffSkill)?.Give(player, player, level: 1);
                player.TargetTerritoryPopup(255, 229, 119, "Your guild holds the arena");
            }
            else if (player.guild.name == arena.oldGuild)
            {
                player.Refuse("Your guild has lost the arena");
            }
        }
    }
}
