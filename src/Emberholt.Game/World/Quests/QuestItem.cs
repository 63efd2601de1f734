namespace Emberholt.Game.World;

/// <summary>An item that is gathered for a quest.</summary>
public class QuestItem : ScriptableItem
{
    public ScriptableQuest? quest;

    protected override string? FindFault() =>
        quest is null or GatherQuest ? base.FindFault() : $"quest: '{quest.Name}' is not a gather quest";
}
