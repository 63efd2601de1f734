namespace Emberholt.Game.Items;

/// <summary>Calls up monsters around its user.</summary>
public class MonsterScrollItem : UsableItem
{
    public SpawnInfo[] spawns = [];

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        foreach (var spawn in spawns)
        {
            for (var i = 0; spawn.monster is not null && i < spawn.amount; i++)
            {
                NetServer.Spawn(spawn.monster.Instantiate(player.Position + Dice.InDisc() * spawn.distanceMultiplier));
            }
        }

        player.inventory.TakeOneAt(inventoryIndex);
    }

    /// <summary>Some monsters of one kind.</summary>
    public struct SpawnInfo
    {
        public Template? monster;
        public int amount;

        /// <summary>The radius within which they appear.</summary>
        public float distanceMultiplier;
    }
}
