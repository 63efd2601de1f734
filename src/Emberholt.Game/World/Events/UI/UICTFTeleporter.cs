/*
 * Gives MatchEntryWindow the texts, ticket, manager and free-entry time of capture the flag, and
 * sends the teleport command once the player confirms.
 */
using System.Diagnostics.CodeAnalysis;

namespace Emberholt.Game.World;

/// <summary>The way into capture the flag.</summary>
public sealed class UICTFTeleporter : MatchEntryWindow
{
    private const string Rules = "Pull up the other team's flag and carry it to your own. The first capture wins a prize.";

    [SetsRequiredMembers]
    private UICTFTeleporter()
        : base("Capture the flag", Introduction("objects/flag_red", "idle_0", Rules), ItemNames.CtfTicket)
    {
    }

    /// <summary>
    /// The constructor is private so that outside callers get a window whose button Finish has
    /// already wired.
    /// </summary>
    public static UICTFTeleporter Build() => Finish(new UICTFTeleporter());

    protected override MatchManager? ManagerOf(Npc npc) => npc.captureTheFlag;

    protected override uint FreeFrom(Player player) => player.nextTimeDailyCTF;

    protected override void Enter(Player player, Npc npc) =>
        uiConfirmation?.Show("Do you really want \nto enter in capture the flag", player.CmdNpcTeleportCaptureTheFlag);
}
