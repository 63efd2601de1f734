namespace Emberholt.Game.Combat;

// How a monster's loot reaches the ground.
public partial class Monster
{
    private void OnDeath_ItemDrop()
    {
        // PENDING
    }

    /// <summary>A corpse is not in the way of the drops that lie around it.</summary>
    private void UpdateClient_ItemDrop()
    {
        if (state is EntityState.Dead or EntityState.Idle)
        {
            collider.Enabled = state == EntityState.Idle;
        }
    }
}
