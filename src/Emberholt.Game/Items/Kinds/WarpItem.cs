namespace Emberholt.Game.Items;

/// <summary>Takes its user to one place. It is never used up: only its cooldown limits it.</summary>
public class WarpItem : UsableItem
{
    public Vector2 position;

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        player.Teleport(position);
        player.target = null;
    }
}
