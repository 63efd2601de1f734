namespace Emberholt.Game.World;

/// <summary>Take part in the fight for a guild's tower.</summary>
public sealed class GuildTower : CounterQuest
{
    public override void OnGuildTower(Player player, int questIndex) => CountUp(player, questIndex, amount);
}
