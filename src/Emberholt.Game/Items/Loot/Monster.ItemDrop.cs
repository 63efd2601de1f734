namespace Emberholt.Game.Combat;

// How a monster's loot reaches the ground.
public partial class Monster
{
    /// <summary>Its loot is not scattered, but taken from the corpse through the loot window.</summary>
    public bool keepsLoot;

    private void OnDeath_ItemDrop()
    {
        if (!NetSide.RequireServer() || keepsLoot || AddonItemDrop.ItemPrefab is null)
        {
            return;
        }

        AddonItemDrop.ScatterLootOf(this);

        // Or the take commands would hand the same loot out a second time.
        gold = 0;
        inventory.Clear();
    }

    private void UpdateClient_ItemDrop()
    {
        if (!keepsLoot)
        {
            MakeWayForDrops();
        }
    }
}
