namespace Emberholt.Game.Combat;

// What a client makes of the replicated state.
public partial class Monster
{
    // Starts dead, so that a corpse which comes into view raises no smoke.
    private string lastCacheState = EntityState.Dead;

    protected override void OnStartClient()
    {
        base.OnStartClient();
        lastCacheState = EntityState.Dead;
    }

    protected override void UpdateClient()
    {
        if (NetSide.RequireClient())
        {
            Utils.InvokeMany(typeof(Monster), this, "UpdateClient_");
        }
    }

    protected override void OnLateFrame()
    {
        if (!IsClient || !IsWorthUpdating())
        {
            return;
        }

        if (state == EntityState.Dead && lastCacheState != EntityState.Dead)
        {
            smokeDeath?.Instantiate(Position);
        }

        if (isGuard && state == EntityState.Idle && RequiredAgent.velocity.IsZero())
        {
            lookDirection = new Vector2(0, -1);
        }

        AnimateState();
        lastCacheState = state;
    }
}
