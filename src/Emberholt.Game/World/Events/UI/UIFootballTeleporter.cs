/*
 * Gives MatchEntryWindow the texts, ticket, manager and free-entry time of fightball, and sends
 * the teleport command once the player confirms.
 */
using System.Diagnostics.CodeAnalysis;

namespace Emberholt.Game.World;

/// <summary>The way into fightball.</summary>
public sealed class UIFootballTeleporter : MatchEntryWindow
{
    private const string Rules = "Run into the ball to kick it. The first goal wins, and the winners take home a prize.";

    [SetsRequiredMembers]
    private UIFootballTeleporter()
        : base("Fightball", Introduction("objects/ball", "idle_0", Rules), ItemNames.FootballTicket)
    {
    }

    /// <summary>
    /// Finish needs a constructed window, because it ties the button to that window's Teleport
    /// method.
    /// </summary>
    public static UIFootballTeleporter Build() => Finish(new UIFootballTeleporter());

    protected override MatchManager? ManagerOf(Npc npc) => npc.football;

    protected override uint FreeFrom(Player player) => player.nextTimeDailyFootball;

    protected override void Enter(Player player, Npc npc) =>
        uiConfirmation?.Show("Do you really want \nto enter in fightball", player.CmdNpcTeleportFootball);
}
