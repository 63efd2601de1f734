namespace Emberholt.Game.Combat;

/// <summary>What the game server decides about monsters.</summary>
public interface IMonsterRules
{
    /// <summary>
    /// The death step. It is expected to run <see cref="Monster.OnEntityDeath"/>, set <see cref="Monster.deathTimeEnd"/>
    /// and <see cref="Monster.respawnTimeEnd"/>, fill the corpse with loot and run the "OnDeath_" extension point.
    /// </summary>
    void OnDeath(Monster monster);
}
