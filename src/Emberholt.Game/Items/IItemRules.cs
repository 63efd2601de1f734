namespace Emberholt.Game.Items;

/// <summary>What the game server does when a player uses an item whose effect it decides.</summary>
public interface IItemRules
{
    /// <summary>The item lies in that bag slot and has passed its check. Taking a unit is up to the rule.</summary>
    void Use(Player player, ServerDecidedItem item, int inventoryIndex);
}
