namespace Emberholt.Game.Items;

/// <summary>What the game server decides about drops. It gives none that is reserved for another player.</summary>
public interface ILootRules
{
    /// <summary>The player asks for a drop, which may lie anywhere.</summary>
    void PickUp(Player player, ItemDrop drop);

    /// <summary>The player's pet has reached a drop.</summary>
    void Fetch(Player owner, ItemDrop drop);
}
