namespace Emberholt.LocalServer.Villagers;

/// <summary>The rules of quests, NPC services and teleporters.</summary>
public static class VillagerRules
{
    public static void Plug()
    {
        GameServer.Plug<IQuestRules>(new QuestRules());
        GameServer.Plug<INpcRules>(new NpcRules());
        GameServer.Plug<ITeleporterRules>(new TeleporterRules());
    }
}
