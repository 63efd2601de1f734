namespace Emberholt.Game.World;

/// <summary>Play capture-the-flag matches to their end.</summary>
public sealed class CTFQuest : CounterQuest
{
    /// <summary>Only matches that are won count.</summary>
    public bool finishWin;

    public override void OnCTF(Player player, int questIndex, bool win)
    {
        if (win || !finishWin)
        {
            CountUp(player, questIndex, amount);
        }
    }
}
