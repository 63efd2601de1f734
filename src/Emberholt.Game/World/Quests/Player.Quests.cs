namespace Emberholt.Game.Players;

// A player's quests, and the hooks through which they progress.
public partial class Player
{
    private const string QuestLocationTag = "QuestLocation";

    public int activeQuestLimit = 10;

    public void QuestsOnKilled(Entity victim)
    {
        // PENDING
    }

    public void QuestsOnLocation(Collider location)
    {
        // PENDING
    }
}
