/*
 * Passes world events on to the quests a player is still working on. Each public hook first checks
 * that it runs on the server, then gives ForEachRunningQuest a call to the matching Quest method,
 * which forwards it to the quest's asset. The asset, or the rules it calls, decides whether the
 * event counts.
 */
namespace Emberholt.Game.Players;

// The server's hooks, through which what happens in the world reaches every running quest.
public partial class Player
{
    private const string QuestLocationTag = "QuestLocation";

    public void QuestsOnKilled(Entity victim)
    {
        if (!NetSide.RequireServer())
        {
            return;
        }

        // A player victim goes only to OnKilledPlayer, so a KillQuest is not told of it, nor a
        // KillPlayerQuest of a monster.
        if (victim is Player)
        {
            ForEachRunningQuest((quest, i) => quest.OnKilledPlayer(this, i, victim));
        }
        else
        {
            ForEachRunningQuest((quest, i) => quest.OnKilled(this, i, victim));
        }
    }

    /// <summary>Triggers fire on every peer, so a client passes over this without a warning.</summary>
    public void QuestsOnLocation(Collider location)
    {
        if (NetServer.IsActive)
        {
            ForEachRunningQuest((quest, i) => quest.OnLocation(this, i, location));
        }
    }

    public void QuestsOnCrafted(Item item)
    {
        if (NetSide.RequireServer())
        {
            ForEachRunningQuest((quest, i) => quest.OnCraft(this, item.name, i));
        }
    }

    public void QuestsOnPetArena()
    {
        if (NetSide.RequireServer())
        {
            ForEachRunningQuest((quest, i) => quest.OnPetArena(this, i));
        }
    }

    public void QuestsOnFreeVillage()
    {
        if (NetSide.RequireServer())
        {
            ForEachRunningQuest((quest, i) => quest.OnFreeVillage(this, i));
        }
    }

    public void QuestsOnFightball(bool win)
    {
        if (NetSide.RequireServer())
        {
            ForEachRunningQuest((quest, i) => quest.OnFightball(this, i, win));
        }
    }

    public void QuestsOnCTF(bool win)
    {
        if (NetSide.RequireServer())
        {
            ForEachRunningQuest((quest, i) => quest.OnCTF(this, i, win));
        }
    }

    public void QuestsOnGuildTower()
    {
        if (NetSide.RequireServer())
        {
            ForEachRunningQuest((quest, i) => quest.OnGuildTower(this, i));
        }
    }

    /// <summary>
    /// Hands over the index along with the quest, because Quest is a struct and the hook receives a
    /// copy: new progress lasts only if it is written to quests[i]. Completed quests are passed
    /// over, so events no longer move them.
    /// </summary>
    private void ForEachRunningQuest(Action<Quest, int> hook)
    {
        for (var i = 0; i < quests.Count; i++)
        {
            if (!quests[i].completed)
            {
                hook(quests[i], i);
            }
        }
    }
}
