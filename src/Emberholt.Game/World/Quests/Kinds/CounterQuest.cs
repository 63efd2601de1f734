namespace Emberholt.Game.World;

/// <summary>The base of the quests that count one kind of event.</summary>
public abstract class CounterQuest : ScriptableQuest
{
    public int amount;

    public override bool IsFulfilled(Player player, Quest quest) => quest.progress >= amount;
}
