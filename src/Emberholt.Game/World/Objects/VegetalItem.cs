namespace Emberholt.Game.World;

/// <summary>A seed, which becomes a <see cref="Vegetal"/> where its user stands.</summary>
public class VegetalItem : SummonableItem
{
    public override bool CanUse(Player player, int inventoryIndex) =>
        player.InCombatTimer ? Refuse(player, "Still in combat") : base.CanUse(player, inventoryIndex);

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        Vegetal.Plant(summonPrefab!, player.Object, player.name);
        player.inventory.TakeOneAt(inventoryIndex);
    }
}
