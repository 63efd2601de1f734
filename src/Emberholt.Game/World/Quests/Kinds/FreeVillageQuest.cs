namespace Emberholt.Game.World;

/// <summary>Free the village from its attackers.</summary>
public sealed class FreeVillageQuest : CounterQuest
{
    public override void OnFreeVillage(Player player, int questIndex) => CountUp(player, questIndex, amount);
}
