namespace Emberholt.Game.World;

/// <summary>What the game server decides about quests.</summary>
public interface IQuestRules
{
    /// <summary>The player asks for the offer at this index of the NPC it targets. Nothing has been checked.</summary>
    void Accept(Player player, int npcQuestIndex);

    void OnKilled(KillQuest quest, Player player, int questIndex, Entity victim);

    void OnKilledPlayer(KillPlayerQuest quest, Player player, int questIndex, Entity victim);

    void OnCrafted(CraftPet quest, Player player, int questIndex, string itemName);
}
