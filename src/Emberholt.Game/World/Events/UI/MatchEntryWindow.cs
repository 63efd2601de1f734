namespace Emberholt.Game.World;

/// <summary>The entry window of a match between two teams.</summary>
public abstract class MatchEntryWindow : DailyEntryWindow
{
    protected abstract string Ticket { get; }

    protected abstract MatchManager? ManagerOf(Npc npc);

    protected abstract uint FreeFrom(Player player);

    protected static Widget PriceNotice(string ticket) =>
        Notice(TicketIcon(ticket), $"Free once a day. After that, a match takes one <b>{ticket}</b>.");

    protected static Widget ClosedNotice(out Label countdown) =>
        Notice(Theme.Icon("lock"), "The next match begins in", countdown = Ui.Heading()).Hidden();

    protected override bool Admits(Npc npc) => ManagerOf(npc) is not null;

    protected override void Refresh(Player player, Npc npc)
    {
        if (ManagerOf(npc) is not { } match)
        {
            return;
        }

        if (match.IsOpen)
        {
            ChooseContent(FreeFrom(player), HasTicket(player, Ticket));
        }

        ShowDailyTimer(FreeFrom(player));
        ShowPhase(match.IsOpen, match.nextPartyBegin);
    }
}
