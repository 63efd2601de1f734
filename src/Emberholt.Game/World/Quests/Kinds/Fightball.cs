namespace Emberholt.Game.World;

/// <summary>Play football matches to their end.</summary>
public sealed class Fightball : CounterQuest
{
    /// <summary>Only matches that are won count.</summary>
    public bool finishWin;

    public override void OnFightball(Player player, int questIndex, bool win)
    {
        if (win || !finishWin)
        {
            CountUp(player, questIndex, amount);
        }
    }
}
