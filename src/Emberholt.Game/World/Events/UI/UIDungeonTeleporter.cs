/*
 * Offers the dungeon at an NPC that has a dungeonManager, and asks for confirmation before the
 * teleport command is sent. It has no daily free entry, so it builds on EventEntryWindow directly,
 * and Refresh only has to switch the missing-ticket warning.
 */
namespace Emberholt.Game.World;

/// <summary>The way into the dungeon. It warns of a missing ticket, but leaves refusing to the game server.</summary>
public sealed class UIDungeonTeleporter : EventEntryWindow
{
    private const string Ticket = ItemNames.DungeonTicket;

    public static UIDungeonTeleporter Build()
    {
        var panel = Ui.Window(
            "Dungeon",
            VillagerGreeting.Build(),
            Introduction(
                "monsters/skeleton",
                "idle_down_0",
                "Old bones guard old gold under the hill. The blue portal by the stairs brings you home."),
            Notice(TicketIcon(Ticket), $"Each descent takes one <b>{Ticket}</b>.").Out(out var door),
            Notice(Theme.Icon("warning"), "You have none. Innkeeper Oda sells them.").Out(out var cantEnter),
            Ui.Buttons(EnterButton().Out(out var enter)).Out(out var canEnter));

        return Finish(new UIDungeonTeleporter
        {
            panel = panel,
            panelCanEnter = canEnter,
            panelCantEnter = cantEnter,
            enterDoorGob = door,
            buttonEnter = enter,
        });
    }

    protected override bool Admits(Npc npc) => npc.dungeonManager is not null;

    /// <summary>
    /// The command is passed as the action to confirm. Without a UIConfirmation the click has no
    /// effect.
    /// </summary>
    protected override void Enter(Player player, Npc npc) =>
        uiConfirmation?.Show("Do you really want \nto enter in dungeon", player.CmdNpcTeleportDungeon);

    protected override void Refresh(Player player, Npc npc)
    {
        if (Admits(npc))
        {
            // Only the warning changes. The panel with the button is left alone, so a player
            // without a ticket can still press it.
            panelCantEnter.Visible = !HasTicket(player, Ticket);
        }
    }
}
