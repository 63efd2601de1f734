namespace Emberholt.Game.World;

/// <summary>The entry window of an event that is free once a day, takes a ticket otherwise, and closes at times.</summary>
public abstract class DailyEntryWindow : EventEntryWindow
{
    /// <summary>Counts down to the next free entry.</summary>
    public required Label timer;

    /// <summary>The notice that the event is closed.</summary>
    public required Widget deadBoss;
    public required Label nextMonsterTimer;

    private readonly CountdownText toFreeEntry = new();
    private readonly CountdownText toOpening = new();

    protected static Widget NotYetContent(string ticket, out Label timer) => Ui.Column(
        Notice(Theme.Icon("clock"), "Your next free entry is in", timer = Ui.Heading()),
        Notice(TicketIcon(ticket), $"A <b>{ticket}</b> lets you in sooner. Innkeeper Oda sells them.")).Hidden();

    /// <summary>At the very second of the daily timer, the contents stay as they are.</summary>
    protected void ChooseContent(uint freeFrom, bool hasPass)
    {
        if (hasPass || NetTime.Now != freeFrom)
        {
            ShowContent(canEnter: hasPass || NetTime.Now > freeFrom);
        }
    }

    protected void ShowContent(bool canEnter)
    {
        panelCanEnter.Visible = canEnter;
        panelCantEnter.Visible = !canEnter;
    }

    protected void ShowDailyTimer(uint freeFrom)
    {
        if (panelCantEnter.Visible)
        {
            timer.Text = toFreeEntry.Until(freeFrom);
        }
    }

    protected void ShowPhase(bool isOpen, double opensAt)
    {
        deadBoss.Visible = !isOpen;
        buttonEnter.Interactable = isOpen;
        nextMonsterTimer.Text = isOpen ? "" : toOpening.Until(opensAt);
    }
}
