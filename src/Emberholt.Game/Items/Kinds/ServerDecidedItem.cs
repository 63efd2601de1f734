namespace Emberholt.Game.Items;

/// <summary>A usable item whose effect the game server decides. Using it starts no cooldown.</summary>
public abstract class ServerDecidedItem : UsableItem
{
    public override void Use(Player player, int inventoryIndex) =>
        GameServer.Rules<IItemRules>()?.Use(player, this, inventoryIndex);
}
