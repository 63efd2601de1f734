namespace Emberholt.Game.Core;

// What the kinds that scatter their loot share.
public abstract partial class Entity
{
    /// <summary>On a client: while dead, it catches no click or search that is meant for the drops around it.</summary>
    protected void MakeWayForDrops()
    {
        if (state is EntityState.Dead or EntityState.Idle)
        {
            collider.Enabled = state == EntityState.Idle;
        }
    }
}
