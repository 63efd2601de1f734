namespace Emberholt.Game.World;

/// <summary>The way into fightball.</summary>
public sealed class UIFootballTeleporter : MatchEntryWindow
{
    protected override string Ticket => ItemNames.FootballTicket;

    public static UIFootballTeleporter Build()
    {
        var panel = Ui.Window(
            "Fightball",
            Introduction(
                "objects/ball",
                "idle_0",
                "Run into the ball to kick it. The first goal wins, and the winners take home a prize."),
            ClosedNotice(out var countdown).Out(out var closed),
            Ui.Column(PriceNotice(ItemNames.FootballTicket).Out(out var door), Ui.Buttons(EnterButton().Out(out var enter)))
                .Out(out var canEnter),
            NotYetContent(ItemNames.FootballTicket, out var timer).Out(out var cantEnter));

        return Finish(new UIFootballTeleporter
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

    protected override MatchManager? ManagerOf(Npc npc) => npc.football;

    protected override uint FreeFrom(Player player) => player.nextTimeDailyFootball;

    protected override void Enter(Player player, Npc npc) =>
        uiConfirmation?.Show("Do you really want \nto enter in fightball", player.CmdNpcTeleportFootball);
}
