/*
 * Lists the quests visible at an NPC and shows the selected one with its goal, rewards and
 * buttons. OnOpened clears the selection; Refresh reads the quests anew, settles which one is
 * selected and redraws from that. A click on a slot only stores a name, which takes effect at the
 * next Refresh. The action and abandon buttons send a command with the offer's index and change
 * nothing here themselves.
 */
namespace Emberholt.Game.World;

/// <summary>The quests that an NPC shows to the local player, to accept, hand in or abandon.</summary>
public sealed partial class UINpcQuests : NpcWindow
{
    private const string NoRoomNote = "\n<color=red>Not enough inventory space!</color>";

    public required Widget content;
    public required Label welcomeText;
    public required Widget details;
    public required Label m_Title;
    public required Label m_Description;
    public required Label m_AmountXp;
    public required MoneyDisplay rewardMoney;
    public required UIInventorySlot m_IconItem;
    public required Button m_ButtonAction;
    public required Button m_ButtonSkip;
    public required UIInventoryPopup m_InventoryPop;
    public required UIInventorySlot m_InventorySlotObjectif;
    public required Widget m_NoQuestPanel;
    public required Label m_NoQuestText;

    /// <summary>The name of the selected quest; "" is none.</summary>
    public string m_CurrentSelection = "";

    private readonly List<ScriptableQuest> visible = [];
    private readonly QuestText description = new();

    public void ShowInventoryPopup(ScriptableItem item) => m_InventoryPop.Show(new ItemSlot(new Item(item)));

    protected override void OnOpened(Player player, Npc npc)
    {
        panel.Title.Text = npc.name;
        welcomeText.Text = npc.welcome;
        m_CurrentSelection = "";
        // A level of 12 gives "lvl 12 required"; a negative result gives "Empty".
        m_NoQuestText.Text = npc.NextQuestLevelVisibleFor(player) is >= 0 and var level ? $"lvl {level} required" : "Empty";
    }

    protected override void Refresh(Player player, Npc npc)
    {
        npc.QuestsVisibleFor(player, visible);
        var selected = Selected();
        // Keeps the old name when no quest is visible any more, so the empty panel appears only if
        // nothing has been selected since opening. This must come before ListQuests, which marks
        // the slot of that name.
        m_CurrentSelection = selected?.name ?? m_CurrentSelection;
        ListQuests(player);

        m_NoQuestPanel.Visible = m_CurrentSelection == "";
        details.Visible = !m_NoQuestPanel.Visible;
        m_ButtonAction.Visible = selected is not null;
        m_ButtonSkip.Visible = selected is not null && player.HasQuest(selected.name);

        // With the last quest gone its details stay: they say where to go next.
        if (selected is not null)
        {
            ShowObjective(selected);
            ShowRewards(selected);
            ShowProgress(player, selected, OfferIndex(npc, selected));
        }
    }

    /// <summary>
    /// Counts in the NPC's whole offer list, as QuestOfferAt does on the server, and not in
    /// visible: if only the third offer is visible, it sits in slot 0 but has index 2. The quest
    /// must be among the offers, for the loop has no other regular end.
    /// </summary>
    private static int OfferIndex(Npc npc, ScriptableQuest quest)
    {
        var index = 0;
        while (npc.quests[index].quest != quest)
        {
            index++;
        }

        return index;
    }

    /// <summary>The chosen quest while it is listed, and else the first.</summary>
    private ScriptableQuest? Selected()
    {
        foreach (var quest in visible)
        {
            if (quest.name == m_CurrentSelection)
            {
                return quest;
            }
        }

        return visible.Count > 0 ? visible[0] : null;
    }

    private void ListQuests(Player player)
    {
        for (var i = 0; i < content.Object.Children.Count; i++)
        {
            var slot = content.Object.Children[i].Require<UIQuestSlotLight>();
            slot.button.Visible = i < visible.Count;
            if (i < visible.Count)
            {
                var name = visible[i].name;
                slot.button.Caption.Text = name;
                slot.button.Chosen = name == m_CurrentSelection;
                slot.m_IconValid.Visible = player.HasQuest(name);
                // The window and the name are passed along as state, because a static lambda can
                // capture nothing.
                slot.button.Clicked.SetListener((window: this, name), static s => s.window.m_CurrentSelection = s.name);
            }
        }
    }

    private void ShowObjective(ScriptableQuest quest)
    {
        m_InventorySlotObjectif.button.Visible = quest is CraftPet or GatherQuest;
        if (quest is CraftPet craft)
        {
            m_InventorySlotObjectif.ShowIcon(craft.spriteIcon, craft.name);
        }
        else if (quest is GatherQuest gather)
        {
            m_InventorySlotObjectif.Show(gather.gatherItem, gather.gatherAmount);
        }
    }

    private void ShowRewards(ScriptableQuest quest)
    {
        // The amount that is paid, a fifth of rewardGold: 500 shows as 100.
        rewardMoney.Amount = quest.PaidGold;
        m_AmountXp.Set(quest.rewardExperience);
        m_IconItem.button.Visible = quest.rewardItem is not null;
        if (quest.rewardItem is { } item)
        {
            m_IconItem.Show(item);
            m_IconItem.button.Clicked.SetListener((window: this, item), static s => s.window.ShowInventoryPopup(s.item));
        }
    }

    /// <summary>
    /// Tells a quest not yet held, which can be accepted, from one held, which can be completed or
    /// abandoned. The first case leaves the abandon button alone because Refresh has hidden it.
    /// </summary>
    private void ShowProgress(Player player, ScriptableQuest quest, int offerIndex)
    {
        m_Title.Text = quest.name;
        var order = (player, offerIndex);
        if (player.FindQuest(quest.name) is not { } held)
        {
            // The tooltip needs a Quest, so one without progress is made just for the text; it
            // does not enter the player's list.
            m_Description.Text = description.For(player, new Quest(quest));
            m_ButtonAction.Caption.Text = "Accept";
            m_ButtonAction.Interactable = true;
            m_ButtonAction.Clicked.SetListener(order, static s => s.player.CmdAcceptQuest(s.offerIndex));
            return;
        }

        m_Description.Text = description.For(player, held, player.HasRoomForReward(held) ? "" : NoRoomNote);
        m_ButtonAction.Caption.Text = "Complete";
        // Stays off until the goal is met and the reward fits in the bag; if room is lacking, the
        // note above says so.
        m_ButtonAction.Interactable = player.CanCompleteQuest(quest.name);
        m_ButtonAction.Clicked.SetListener(order, static s => s.player.CmdCompleteQuest(s.offerIndex));
        m_ButtonSkip.Interactable = quest.name != Player.FirstPetQuest;
        m_ButtonSkip.Clicked.SetListener(order, static s => s.player.CmdAbandonQuest(s.offerIndex));
    }
}
