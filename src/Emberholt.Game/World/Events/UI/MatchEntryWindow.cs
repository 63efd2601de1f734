/*
 * Builds and refreshes the window of a team match from what a subclass supplies: title,
 * introduction, ticket, manager and free-entry time. Refresh chooses a panel only while the match
 * is open, then updates the daily countdown and the open or closed state.
 */
using System.Diagnostics.CodeAnalysis;

namespace Emberholt.Game.World;

/// <summary>The entry window of a match between two teams.</summary>
public abstract class MatchEntryWindow : DailyEntryWindow
{
    private readonly string ticket;

    /// <summary>
    /// With this attribute the compiler stops checking the required members, so the constructor
    /// must fill them all itself. Some are assigned inside the expressions below.
    /// </summary>
    [SetsRequiredMembers]
    protected MatchEntryWindow(string title, Widget introduction, string ticket)
    {
        this.ticket = ticket;
        deadBoss = Notice(Theme.Icon("lock"), "The next match begins in", nextMonsterTimer = Ui.Heading()).Hidden();
        enterDoorGob = Notice(TicketIcon(ticket), $"Free once a day. After that, a match takes one <b>{ticket}</b>.");
        panelCanEnter = Ui.Column(enterDoorGob, Ui.Buttons(buttonEnter = EnterButton()));
        panelCantEnter = NotYetContent(ticket, out timer);
        panel = Ui.Window(title, VillagerGreeting.Build(), introduction, deadBoss, panelCanEnter, panelCantEnter);
    }

    protected abstract MatchManager? ManagerOf(Npc npc);

    protected abstract uint FreeFrom(Player player);

    protected override bool Admits(Npc npc) => ManagerOf(npc) is not null;

    protected override void Refresh(Player player, Npc npc)
    {
        if (ManagerOf(npc) is not { } match)
        {
            return;
        }

        if (match.IsOpen)
        {
            ChooseContent(FreeFrom(player), HasTicket(player, ticket));
        }

        // This follows ChooseContent because the countdown is written only while panelCantEnter is
        // visible.
        ShowDailyTimer(FreeFrom(player));
        ShowPhase(match.IsOpen, match.nextPartyBegin);
    }
}
