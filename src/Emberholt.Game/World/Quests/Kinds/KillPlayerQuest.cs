namespace Emberholt.Game.World;

/// <summary>Defeat other players. It has no description: its name must say it all.</summary>
public sealed class KillPlayerQuest : ScriptableQuest
{
    /// <summary>Only murderers count.</summary>
    public bool murderers;
    public int killAmount;

    public override void OnKilledPlayer(Player player, int questIndex, Entity victim) =>
        GameServer.Rules<IQuestRules>()?.OnKilledPlayer(this, player, questIndex, victim);

    public override bool IsFulfilled(Player player, Quest quest) => quest.progress >= killAmount;

    public override string ToolTip(Player player, Quest quest) => "";
}
