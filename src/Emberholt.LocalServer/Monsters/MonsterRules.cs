namespace Emberholt.LocalServer.Monsters;

/// <summary>What happens when a monster is killed.</summary>
public sealed class MonsterRules : IMonsterRules
{
    public void OnDeath(Monster monster)
    {
        monster.OnEntityDeath();
        monster.deathTimeEnd = NetTime.Now + monster.deathTime;
        monster.respawnTimeEnd = NetTime.Now + monster.respawnTime;
        RollLoot(monster);
        Utils.InvokeMany(typeof(Monster), monster, "OnDeath_");
    }

    /// <summary>Fills the corpse's gold and inventory, which the extension point then scatters.</summary>
    private static void RollLoot(Monster monster)
    {
        monster.gold = Dice.Below(monster.lootGoldMin, monster.lootGoldMax);
        monster.dropChances.RollInto(monster.inventory);
    }
}
