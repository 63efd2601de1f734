using Emberholt.Testing;

namespace Emberholt.Game.Testing;

public sealed partial class TestClient
{
    /// <summary>Steps up to the NPC of that name and presses the interaction key.</summary>
    public void Visit(string npcName)
    {
        Place(NpcNamed(npcName).Position - new Vector2(0, 0.7f));
        this.Press(Key.E);
    }

    /// <summary>The server's copy of an NPC.</summary>
    public Npc NpcNamed(string npcName) =>
        realm.Read(() => Scene.Current.FindAll<Npc>().Single(npc => npc.name == npcName));
}
