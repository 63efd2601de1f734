namespace Emberholt.Game.Combat;

/// <summary>
/// A monster sets out for the very heels of its target, and its corpse stays in sight until it comes back.
/// </summary>
public sealed class MonsterMachine(Monster monster) : RoamingMachine<Monster>(monster)
{
    protected override float FirstApproachRatio => 0.2f;

    public bool EventDeathTimeElapsed() => self.state == EntityState.Dead && self.deathTimeEnd <= NetTime.Now;

    public bool EventRespawnTimeElapsed() =>
        self.state == EntityState.Dead && self.respawn && self.respawnTimeEnd <= NetTime.Now;

    protected override string UpdateServer_DEAD() => self switch
    {
        _ when EventRespawnTimeElapsed() => MustWaitOutVillageAttack() ? WaitToRespawn() : Respawn(),
        _ when EventDeathTimeElapsed() && !self.respawn => Vanish(),
        _ => EntityState.Dead,
    };

    /// <summary>A monster lured to a safe zone falls without loot or reward, and so never gets in.</summary>
    protected override string PerishAtSafeZone()
    {
        self.OnEntityDeath();
        return WaitToRespawn();
    }

    // A monster may be without skills.
    protected override string ChooseSkill() => self.skills.Count == 0 ? EntityState.Idle : base.ChooseSkill();

    protected override string FinishCast()
    {
        var next = base.FinishCast();
        if (self.randomAggro)
        {
            self.target = null;
        }

        return next;
    }

    protected override void WarpHome() => self.ForceWarpStartPosition();

    private string WaitToRespawn()
    {
        self.respawnTimeEnd = NetTime.Now + self.respawnTime;
        return EntityState.Dead;
    }

    private bool MustWaitOutVillageAttack() =>
        self.isGuard && NetworkManagerMMO.villageBonusManager is { underAttack: true };
}
