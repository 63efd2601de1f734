/*
 * Shows an NPC's pet arena in one of three states: the player is inside and may leave, a champion
 * is there to fight, or the next one is awaited. Build lays out the widgets, and Refresh rereads
 * the arena and the player to set panels, notices, caption and countdowns. A click goes through
 * Teleport to Enter, which sends the same command for both directions.
 */
namespace Emberholt.Game.World;

/// <summary>The way into the pet arena, and out of it.</summary>
public sealed class UIArenaPetTeleporter : DailyEntryWindow
{
    public required Widget enterTicketGob;
    public required Label enterCaption;

    private const string Ticket = ItemNames.PetArenaTicket;

    public static UIArenaPetTeleporter Build()
    {
        // The closed notice lies inside the can-enter column, so it can be seen only while that
        // column is visible.
        var panel = Ui.Window(
            "Pet arena",
            VillagerGreeting.Build(),
            Introduction(
                "pets/fox",
                "idle_right_0",
                "A champion waits on the sand. Bring your pet, win the bout and keep what it drops."),
            Ui.Column(
                Notice(Theme.Icon("quit"), "The gate opens for you, free of charge.").Out(out var door),
                Notice(TicketIcon(Ticket), $"This bout takes one <b>{Ticket}</b>.").Hidden().Out(out var ticket),
                Notice(Theme.Icon("skull"), "The next champion comes in", Ui.Heading().Out(out var countdown))
                    .Hidden().Out(out var closed),
                Ui.Buttons(EnterButton().Out(out var enter))).Out(out var canEnter),
            NotYetContent(Ticket, out var timer).Out(out var cantEnter));

        return Finish(new UIArenaPetTeleporter
        {
            panel = panel,
            panelCanEnter = canEnter,
            panelCantEnter = cantEnter,
            timer = timer,
            enterTicketGob = ticket,
            enterDoorGob = door,
            deadBoss = closed,
            nextMonsterTimer = countdown,
            buttonEnter = enter,
            enterCaption = enter.Object.GetInChildren<Label>()!,
        });
    }

    protected override bool Admits(Npc npc) => npc.arenaManager is not null;

    protected override void Enter(Player player, Npc npc)
    {
        // A player already inside sends the command at once. Only entering asks first.
        if (IsInside(player, npc))
        {
            player.CmdNpcTeleportArenaPet();
        }
        else
        {
            uiConfirmation?.Show("Do you really want \nto enter in arena", player.CmdNpcTeleportArenaPet);
        }
    }

    protected override void Refresh(Player player, Npc npc)
    {
        if (npc.arenaManager is not { } arena)
        {
            return;
        }

        var isInside = IsInside(player, npc);
        var hasTicket = HasTicket(player, Ticket);
        // An arena without a champion counts as a pass, because the closed notice is in the
        // can-enter panel. ShowPhase then disables the button.
        ChooseContent(player.nextTimeDailyPetArena, hasPass: !arena.hasActiveMonster || isInside || hasTicket);
        ShowDailyTimer(player.nextTimeDailyPetArena);
        if (!panelCanEnter.Visible)
        {
            return;
        }

        // With both a free entry and a ticket, or with neither, the icon stays as it is.
        var isFree = NetTime.Now > player.nextTimeDailyPetArena;
        // With the free entry due at 1000 and the time at 900, a ticket holder has isFree false
        // and hasTicket true, so the ticket notice replaces the door notice.
        if (isInside || isFree != hasTicket)
        {
            enterDoorGob.Visible = isInside || isFree;
            enterTicketGob.Visible = !enterDoorGob.Visible;
        }

        enterCaption.Text = isInside ? "Leave" : "Enter";
        ShowPhase(arena.hasActiveMonster, arena.nextMonsterSpawn);
    }

    /// <summary>
    /// Without a manager the left side is null, which is not equal to true, so the answer is false.
    /// </summary>
    private static bool IsInside(Player player, Npc npc) =>
        npc.arenaManager?.playerEnteredInArena.Contains(player.NetId) == true;
}
