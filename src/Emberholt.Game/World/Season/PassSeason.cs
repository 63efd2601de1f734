/*
 * Using the pass sets preniumSeason and takes one item from the used slot, while a player who
 * already has the premium row is refused and keeps the item.
 */
namespace Emberholt.Game.World;

/// <summary>Opens the premium row of the season's track.</summary>
public class PassSeason : UsableItem
{
    public override void Use(Player player, int inventoryIndex)
    {
        if (player.preniumSeason)
        {
            player.Refuse("You are already prenium");
            return;
        }

        base.Use(player, inventoryIndex);
        player.preniumSeason = true;
        player.inventory.TakeOneAt(inventoryIndex);
    }
}
