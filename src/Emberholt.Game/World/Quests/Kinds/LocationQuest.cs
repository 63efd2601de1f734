/*
 * Fulfilled in one step: entering an area whose object name equals the quest's name sets progress
 * to 1, and IsFulfilled looks for exactly that value.
 */
namespace Emberholt.Game.World;

/// <summary>Walk into the area, tagged "QuestLocation", that bears the quest's name.</summary>
public sealed class LocationQuest : ScriptableQuest
{
    private const int Visited = 1;

    public override void OnLocation(Player player, int questIndex, Collider location)
    {
        if (location.Object.Name != name)
        {
            return;
        }

        // Quest is a struct, so a changed copy must replace the list entry.
        player.quests[questIndex] = player.quests[questIndex] with { progress = Visited };
        player.Inform($"{name} 1/1");
    }

    public override bool IsFulfilled(Player player, Quest quest) => quest.progress == Visited;

    public override string ToolTip(Player player, Quest quest) =>
        base.ToolTip(player, quest).Replace("{LOCATIONSTATUS}", quest.progress != 0 ? "Done" : "Pending");
}
