namespace Emberholt.Game.World;

/// <summary>An item that is gathered for a quest.</summary>
public class QuestItem : ScriptableItem
{
    public ScriptableQuest? quest;
}
