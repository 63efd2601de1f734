namespace Emberholt.Game.Items;

/// <summary>A usable item whose effect the game server decides. Using it starts no cooldown.</summary>
public abstract class ServerDecidedItem : UsableItem;
