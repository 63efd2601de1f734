namespace Emberholt.Game.Items;

/// <summary>How far the local crafting window has come.</summary>
public enum CraftingState : byte
{
    None = 0,
    InProgress = 1,
    Success = 2,
    Failed = 3,
}
