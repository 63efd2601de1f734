/*
 * Looks up the player's quests by name and runs the commands on them. A client sends only an index
 * into the serving NPC's offers; the server finds the offer again through QuestOfferAt and checks
 * it before abandoning or completing. Accepting is left to IQuestRules. A completed quest stays in
 * the list, marked as such, and CanAcceptQuest relies on that for predecessors and for quests
 * already done.
 */
namespace Emberholt.Game.Players;

// The quests that a player holds, and the commands that take them up, give them up and hand them in. Only the server
// and the owner's client know the list.
public partial class Player
{
    /// <summary>The one quest that cannot be abandoned.</summary>
    public const string FirstPetQuest = "Craft 1 rat";

    // In training, a quest is worth so many kills of its own level.
    private const int QuestTrainingKills = 30;
    private const int QuestTrainingLevelSpan = 20;
    private const int QuestTrainingLevelStop = 12;

    /// <summary>Completed quests do not count.</summary>
    public int activeQuestLimit = 10;

    public int GetQuestIndexByName(string questName)
    {
        for (var i = 0; i < quests.Count; i++)
        {
            if (quests[i].name == questName)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Gives null for index -1, and otherwise a copy: changing it does not touch the list.
    /// </summary>
    public Quest? FindQuest(string questName) =>
        GetQuestIndexByName(questName) is >= 0 and var index ? quests[index] : null;

    public bool HasQuest(string questName) => FindQuest(questName) is not null;

    public bool HasCompletedQuest(string questName) => FindQuest(questName) is { completed: true };

    public bool HasActiveQuest(string questName) => FindQuest(questName) is { completed: false };

    /// <summary>
    /// Also false for a quest the player does not hold, so it is not the opposite of
    /// HasCompletedQuest.
    /// </summary>
    public bool HasNotCompletedQuest(string questName) => HasActiveQuest(questName);

    public int CountIncompleteQuests()
    {
        var count = 0;
        for (var i = 0; i < quests.Count; i++)
        {
            count += quests[i].completed ? 0 : 1;
        }

        return count;
    }

    /// <summary>
    /// A quest in the list is refused even when completed, so it is not taken twice. With a limit
    /// of 10, nine running quests leave room for one more, however many are completed.
    /// </summary>
    public bool CanAcceptQuest(ScriptableQuest quest) =>
        CountIncompleteQuests() < activeQuestLimit
        && level >= quest.requiredLevel
        && !HasQuest(quest.name)
        && (quest.predecessor is null || HasCompletedQuest(quest.predecessor.name));

    public bool CanCompleteQuest(string questName) =>
        FindQuest(questName) is { completed: false } quest && quest.IsFulfilled(this) && HasRoomForReward(quest);

    public bool HasRoomForReward(Quest quest) =>
        quest.rewardItem is not { } reward || InventoryCanAdd(new Item(reward), 1);

    /// <summary>The offer at an index of the <see cref="ServingNpc"/>, if there are both.</summary>
    public ScriptableQuestOffer? QuestOfferAt(int npcQuestIndex) =>
        ServingNpc?.quests.ElementAtOrDefault(npcQuestIndex);

    [Command]
    public partial void CmdAcceptQuest(int npcQuestIndex);

    [Command]
    public partial void CmdAbandonQuest(int npcQuestIndex);

    [Command]
    public partial void CmdCompleteQuest(int npcQuestIndex);

    private void OnCmdAcceptQuest(int npcQuestIndex) => GameServer.Rules<IQuestRules>()?.Accept(this, npcQuestIndex);

    /// <summary>
    /// Only a running quest can go: a completed one has to stay, as its successors look for it.
    /// </summary>
    private void OnCmdAbandonQuest(int npcQuestIndex)
    {
        if (QuestOfferAt(npcQuestIndex) is { quest.name: not FirstPetQuest and var questName }
            && HasActiveQuest(questName))
        {
            quests.RemoveAt(GetQuestIndexByName(questName));
        }
    }

    private void OnCmdCompleteQuest(int npcQuestIndex)
    {
        if (QuestOfferAt(npcQuestIndex) is not { completeHere: true } offer
            || !CanCompleteQuest(offer.quest.name)
            || !CanReceiveGold(offer.quest.PaidGold))
        {
            return;
        }

        var index = GetQuestIndexByName(offer.quest.name);
        var quest = quests[index];
        // Runs before the reward is added, so a gather quest's items have left the bag by then.
        quest.OnCompleted(this);
        gold += offer.quest.PaidGold;
        GainQuestExperience(quest);
        if (quest.rewardItem is { } reward)
        {
            InventoryAdd(new Item(reward), 1);
        }

        // Writes back the copy taken above, so anything OnCompleted wrote to this entry itself
        // would be lost.
        quests[index] = quest with { completed = true };
        Congratulate($"Quest {quest.name} completed");
    }

    /// <summary>
    /// With a negative skillExperienceIndex the player gains the quest's own rewardExperience.
    /// Otherwise that skill trains instead, by an amount based on its experience per kill: 50 per
    /// kill makes 1500 before BalanceExpReward adjusts it.
    /// </summary>
    private void GainQuestExperience(Quest quest)
    {
        if (skillExperienceIndex < 0)
        {
            experience += quest.rewardExperience;
            return;
        }

        var branch = (ExperienceType)skillExperienceIndex;
        var amount = BalanceExpReward(
            GetSkillExperienceByKill(branch) * QuestTrainingKills,
            skillLevelList[skillExperienceIndex],
            quest.requiredLevel,
            QuestTrainingLevelSpan,
            QuestTrainingLevelStop);
        AddSkillExperience(branch, amount);
    }
}
