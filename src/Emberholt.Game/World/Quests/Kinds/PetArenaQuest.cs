namespace Emberholt.Game.World;

/// <summary>Win in the pet arena.</summary>
public sealed class PetArenaQuest : CounterQuest
{
    public override void OnPetArena(Player player, int questIndex) => CountUp(player, questIndex, amount);
}
