/*
 * Decides which window each kind of NPC brings up for the local player. OnStart looks up the
 * panels of the other windows once and keeps them in the fields. Show matches the player's target
 * against the services in a fixed order and passes the matching panels to Open, which makes them
 * visible. Services that need the server also send a command from here. A panel that was not found
 * stays null, and opening it then does nothing.
 */
namespace Emberholt.Game.World;

// Which window each service of an NPC opens.
public sealed partial class UINpcDialogue
{
    public Widget? npcTradingPanel;
    public Widget? npcQuestPanel;
    public Widget? npcGuildPanel;
    public Widget? npcRevivePanel;
    public Widget? npcCraftPanel;
    public Widget? inventoryPanel;
    public Widget? npcBank;
    public Widget? npcArenaPetTeleporter;
    public Widget? npcDungeonTeleporter;
    public Widget? npcLeaderBoardPVP;
    public Widget? npcLeaderBoardPVPGuild;
    public Widget? npcLeaderBoardLevel;
    public Widget? npcHaircut;
    public Widget? npcFootball;
    public Widget? npcCTF;
    public Widget? npcWarMode;
    public Widget? npcDelivery;
    public Widget? npcAuctionHouse;

    /// <summary>Opens the first service that the local player's target offers.</summary>
    public void Show()
    {
        // Tests only that the target is an NPC, not its health or distance. A window derived from
        // NpcWindow checks NpcInReach on its own frame and hides itself again if that is null.
        if (Player.localPlayer is not { target: Npc npc } player)
        {
            return;
        }

        // The order of the cases is the priority, since just the first match runs. An NPC with
        // both quests and wares opens the quest panel and not the shop, and one with wares and a
        // destination opens the shop instead of teleporting. An NPC that matches no case opens
        // nothing.
        switch (npc)
        {
            case { quests.Length: > 0 }:
                Open(npcQuestPanel);
                break;
            case { saleItems.Length: > 0 }:
                Open(npcTradingPanel, inventoryPanel);
                break;
            case { craftManagement: true }:
                Open(npcCraftPanel);
                break;
            case { bank: true }:
                Open(npcBank);
                break;
            case { arenaManager: not null }:
                Open(npcArenaPetTeleporter);
                break;
            case { dungeonManager: not null }:
                Open(npcDungeonTeleporter);
                break;
            case { offersGuildManagement: true }:
                Open(npcGuildPanel);
                break;
            case { leaderBoardPvp: true }:
                Open(npcLeaderBoardPVP);
                // The board is made visible at once, and the command then asks the server to
                // update it.
                player.CmdUpdateLeaderBoard();
                break;
            case { leaderBoardPvpGuild: true }:
                Open(npcLeaderBoardPVPGuild);
                player.CmdUpdateLeaderBoardGuild();
                break;
            case { haircut: true }:
                Open(npcHaircut);
                break;
            case { football: not null }:
                Open(npcFootball);
                break;
            case { captureTheFlag: not null }:
                Open(npcCTF);
                break;
            case { warMode: true }:
                Open(npcWarMode);
                break;
            case { teleportTo: not null }:
                // Opens no window. The server teleports only while ServingNpc is set, so a player
                // who is not idle stays put without a message.
                player.CmdNpcTeleport();
                break;
            case { leaderBoardLevel: true }:
                Open(npcLeaderBoardLevel);
                player.CmdUpdateLeaderBoardLevel();
                break;
            case { offersSummonableRevive: true }:
                Open(npcRevivePanel, inventoryPanel);
                break;
            case { delivery: true }:
                Open(npcDelivery);
                break;
            case { auctionhouse: true }:
                Open(npcAuctionHouse);
                break;
        }
    }

    /// <summary>Every window is in the scene by now, whichever area built it.</summary>
    protected override void OnStart()
    {
        var scene = Scene.Current;
        npcQuestPanel = scene.Find<UINpcQuests>()?.panel;
        npcTradingPanel = UINpcTrading.singleton?.panel;
        npcRevivePanel = UINpcRevive.singleton?.panel;
        npcWarMode = scene.Find<UINpcPVPMode>()?.panel;

        // Unlike the scene lookups, which accept a missing window, this one needs the HUD and its
        // shortcuts to exist already.
        inventoryPanel = Hud.Current.Shortcuts.inventoryPanel;
        npcBank = scene.Find<UIInventoryBank>()?.panel;
        npcHaircut = scene.Find<UIHaircut>()?.panel;
        npcDelivery = scene.Find<UIDelivery>()?.panel;

        npcCraftPanel = scene.Find<UICrafting>()?.panel;

        npcGuildPanel = scene.Find<UINpcGuildManagement>()?.panel;

        npcAuctionHouse = scene.Find<UIAuctionHouse>()?.panel;

        npcArenaPetTeleporter = scene.Find<UIArenaPetTeleporter>()?.panel;
        npcDungeonTeleporter = scene.Find<UIDungeonTeleporter>()?.panel;
        npcFootball = scene.Find<UIFootballTeleporter>()?.panel;
        npcCTF = scene.Find<UICTFTeleporter>()?.panel;

        var boards = scene.FindAll<UILeaderboardPvp>();
        // One window class serves three boards, told apart by their flags: neither flag means the
        // PvP board. Each search takes the first match.
        npcLeaderBoardPVP = boards.Find(board => !board.forGuild && !board.forLevel)?.panel;
        npcLeaderBoardPVPGuild = boards.Find(board => board.forGuild)?.panel;
        npcLeaderBoardLevel = boards.Find(board => board.forLevel)?.panel;
    }

    private static void Open(params ReadOnlySpan<Widget?> panels)
    {
        foreach (var service in panels)
        {
            // Panels are only ever shown here; closing is left to the windows and their buttons.
            service?.Visible = true;
        }
    }
}
