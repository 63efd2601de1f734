/*
 * Accept adds a quest to the player's list; the other methods each test one event against one
 * quest and, on a match, leave the counting to CountUp with the goal to reach.
 */
namespace Emberholt.LocalServer.Villagers;

/// <summary>Hands out quests, and counts kills and crafted pets.</summary>
public sealed class QuestRules : IQuestRules
{
    public void Accept(Player player, int npcQuestIndex)
    {
        if (player.QuestOfferAt(npcQuestIndex) is { acceptHere: true } offer && player.CanAcceptQuest(offer.quest))
        {
            player.quests.Add(new Quest(offer.quest));
        }
    }

    public void OnKilled(KillQuest quest, Player player, int questIndex, Entity victim)
    {
        // Kinds are compared by template name, so any victim of the same template counts. A quest
        // without a target counts nothing.
        if (quest.killTarget is { } wanted && victim.Object.Template?.Name == wanted.Name)
        {
            quest.CountUp(player, questIndex, quest.killAmount);
        }
    }

    public void OnKilledPlayer(KillPlayerQuest quest, Player player, int questIndex, Entity victim)
    {
        // A player's own death does not count. With murderers set, the slain player must also be a
        // murderer.
        if (victim is Player slain && slain != player && (!quest.murderers || slain.IsMurderer()))
        {
            quest.CountUp(player, questIndex, quest.killAmount);
        }
    }

    public void OnCrafted(CraftPet quest, Player player, int questIndex, string itemName)
    {
        if (itemName == quest.petItem?.name)
        {
            quest.CountUp(player, questIndex, goal: 1);
        }
    }
}
