namespace Emberholt.Game.World;

/// <summary>A dead fixture stays in sight for a while, and is then hidden until it comes back, or destroyed.</summary>
public sealed class FixtureMachine(Fixture fixture) : RoamingMachine<Fixture>(fixture)
{
    public bool EventDeathTimeElapsed() => self.state == EntityState.Dead && NetTime.Now >= self.deathTimeEnd;

    public bool EventRespawnTimeElapsed() =>
        self.state == EntityState.Dead && self.respawn && NetTime.Now >= self.respawnTimeEnd;

    protected override string UpdateServer_DEAD() => self switch
    {
        _ when EventRespawnTimeElapsed() => Respawn(),
        _ when EventDeathTimeElapsed() => self.respawn ? WaitUnseen() : Vanish(),
        _ => EntityState.Dead,
    };

    protected override string PerishAtSafeZone()
    {
        self.Perish();
        return EntityState.Dead;
    }

    private string WaitUnseen()
    {
        self.Hide();
        return EntityState.Dead;
    }
}
