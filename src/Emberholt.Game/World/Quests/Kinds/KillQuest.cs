/*
 * Leaves the counting of kills to the server's IQuestRules, so without rules a kill changes
 * nothing, and only compares the resulting progress with killAmount.
 */
using System.Text;

namespace Emberholt.Game.World;

/// <summary>Defeat monsters of one kind.</summary>
public sealed class KillQuest : ScriptableQuest
{
    public Template? killTarget;
    public int killAmount;

    public override void OnKilled(Player player, int questIndex, Entity victim) =>
        GameServer.Rules<IQuestRules>()?.OnKilled(this, player, questIndex, victim);

    public override bool IsFulfilled(Player player, Quest quest) => quest.progress >= killAmount;

    /// <summary>
    /// The base fills the common placeholders first; a missing killTarget leaves its place empty.
    /// </summary>
    public override string ToolTip(Player player, Quest quest) => new StringBuilder(base.ToolTip(player, quest))
        .Replace("{KILLTARGET}", killTarget?.Name ?? "")
        .Fill("{KILLAMOUNT}", killAmount)
        .Fill("{KILLED}", quest.progress)
        .ToString();
}
