namespace Emberholt.Game.World;

/// <summary>The way into capture the flag.</summary>
public sealed class UICTFTeleporter : MatchEntryWindow
{
    protected override string Ticket => ItemNames.CtfTicket;

    public static UICTFTeleporter Build()
    {
        var panel = Ui.Window(
            "Capture the flag",
            Introduction(
                "objects/flag_red",
                "idle_0",
                "Pull up the other team's flag and carry it to your own. The first capture wins a prize."),
            ClosedNotice(out var countdown).Out(out var closed),
            Ui.Column(PriceNotice(ItemNames.CtfTicket).Out(out var door), Ui.Buttons(EnterButton().Out(out var enter)))
                .Out(out var canEnter),
            NotYetContent(ItemNames.CtfTicket, out var timer).Out(out var cantEnter));

        return Finish(new UICTFTeleporter
        {
            panel = panel,
            panelCanEnter = canEnter,
            panelCantEnter = cantEnter,
            timer = timer,
            enterDoorGob = door,
            deadBoss = closed,
            nextMonsterTimer = countdown,
            buttonEnter = enter,
        });
    }

    protected override MatchManager? ManagerOf(Npc npc) => npc.captureTheFlag;

    protected override uint FreeFrom(Player player) => player.nextTimeDailyCTF;

    protected override void Enter(Player player, Npc npc) =>
        uiConfirmation?.Show("Do you really want \nto enter in capture the flag", player.CmdNpcTeleportCaptureTheFlag);
}
