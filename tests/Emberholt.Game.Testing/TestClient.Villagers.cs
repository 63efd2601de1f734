namespace Emberholt.Game.Testing;

public sealed partial class TestClient
{
    /// <summary>Steps up to the NPC of that name and opens its service.</summary>
    public void Visit(string npcName)
    {
        var npc = NpcNamed(npcName);
        Place(npc.Position - new Vector2(0, 1.2f));
        Target(npc);
        Do(_ => UINpcDialogue.singleton!.Show());
    }

    /// <summary>Puts a quest into the list, whatever it requires.</summary>
    public void GiveQuest(string questName, bool completed = false) => DoOnServer(player =>
        player.quests.Add(new Quest(ScriptableQuest.WithHash(questName.GetStableHashCode())) { completed = completed }));

    /// <summary>The server's copy of an NPC.</summary>
    public Npc NpcNamed(string npcName) =>
        realm.Read(() => Scene.Current.FindAll<Npc>().Single(npc => npc.name == npcName));
}
