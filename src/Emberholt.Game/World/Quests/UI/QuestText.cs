namespace Emberholt.Game.World;

/// <summary>A quest's tooltip for a window that asks every frame: it is written anew only when it would differ.</summary>
public sealed class QuestText
{
    private (Quest Quest, int Gathered, string Note)? source;
    private string text = "";

    public string For(Player player, Quest quest, string note = "")
    {
        var now = (quest, (quest.data as GatherQuest)?.Gathered(player) ?? 0, note);
        if (source != now)
        {
            source = now;
            text = quest.ToolTip(player).TrimEnd() + note;
        }

        return text;
    }
}
