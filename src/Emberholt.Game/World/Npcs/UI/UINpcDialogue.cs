/*
 * Builds and refreshes the NPC's dialogue window. Build wires each service button to the panels it
 * opens, and Refresh, run by NpcWindow on each frame while the window is open, shows only the
 * buttons that fit the current NPC. Other windows return here through TalkButton, which finds the
 * dialogue through the singleton.
 */
namespace Emberholt.Game.World;

/// <summary>Where the local player meets an NPC: its greeting, and buttons for the services that can be combined.</summary>
public sealed partial class UINpcDialogue : NpcWindow
{
    private static readonly PeerLocal<UINpcDialogue?> First = new();

    public required Label welcomeText;
    public required Button tradingButton;
    public required Button teleportButton;
    public required Button questsButton;
    public required Button guildButton;
    public required Button reviveButton;

    /// <summary>
    /// Handed to QuestsVisibleFor on each refresh, so that no new list has to be made here every
    /// frame.
    /// </summary>
    private readonly List<ScriptableQuest> visibleQuests = [];

    public static UINpcDialogue? singleton => First.Value.OrNone();

    public static UINpcDialogue Build()
    {
        var panel = Ui.Window(
            "Villager",
            Ui.Inset(Ui.Paragraph().Out(out var welcome)),
            Ui.Button("Quests").Closes().Out(out var quests),
            Ui.Button("Trade").Closes().Out(out var trade),
            Ui.Button("Teleport").Out(out var teleport),
            Ui.Button("Guild").Closes().Out(out var guild),
            Ui.Button("Revive a companion").Closes().Out(out var revive),
            Ui.Button("Goodbye").Closes());

        var dialogue = new UINpcDialogue
        {
            panel = panel,
            welcomeText = welcome,
            tradingButton = trade,
            teleportButton = teleport,
            questsButton = quests,
            guildButton = guild,
            reviveButton = revive,
        };
        // The listeners read the panel fields when clicked, not now: OnStart fills those fields
        // only after Build has made the dialogue.
        trade.Clicked.SetListener(() => Open(dialogue.npcTradingPanel, dialogue.inventoryPanel));
        // This button does not close the window. A granted teleport clears the target, and once
        // the client sees that, NpcInReach is null and NpcWindow hides the panel. After a refusal
        // it stays open.
        teleport.Clicked.SetListener(() => Player.localPlayer?.CmdNpcTeleport());
        quests.Clicked.SetListener(() => Open(dialogue.npcQuestPanel));
        guild.Clicked.SetListener(() => Open(dialogue.npcGuildPanel));
        revive.Clicked.SetListener(() => Open(dialogue.npcRevivePanel, dialogue.inventoryPanel));
        return Ui.Surface(Band.Windows, dialogue, panel.Wide(400));
    }

    /// <summary>The way into the dialogue's own panel, for a window that an NPC opens in its place.</summary>
    public static Button TalkButton() => Ui.Button("Talk").Closes().OnClick(() => Open(singleton?.panel));

    /// <summary>
    /// The first dialogue keeps the place; a later one does not replace it while singleton still
    /// yields one.
    /// </summary>
    protected override void OnCreate() => First.Value = singleton ?? this;

    protected override void Refresh(Player player, Npc npc)
    {
        panel.Title.Text = npc.name;
        welcomeText.Text = npc.welcome;
        tradingButton.Visible = npc.saleItems.Length > 0;
        teleportButton.Visible = npc.teleportTo is not null;
        // Without a destination the caption keeps its old text, which does not show because the
        // button is hidden.
        if (npc.teleportTo is { } destination)
        {
            teleportButton.Caption.Set($"Teleport: {destination.Name}");
        }

        questsButton.Visible = npc.QuestsVisibleFor(player, visibleQuests).Count > 0;
        guildButton.Visible = npc.offersGuildManagement;
        reviveButton.Visible = npc.offersSummonableRevive;
    }
}
