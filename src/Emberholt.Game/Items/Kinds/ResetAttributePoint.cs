namespace Emberholt.Game.Items;

/// <summary>Returns the points spent on every attribute but intelligence.</summary>
public class ResetAttributePoint : UsableItem
{
    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        player.strengthBase = 0;
        player.defenseBase = 0;
        player.agilityBase = 0;
        player.staminaBase = 0;
        player.inventory.TakeOneAt(inventoryIndex);
    }
}
