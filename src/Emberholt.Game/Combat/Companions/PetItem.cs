namespace Emberholt.Game.Combat;

/// <summary>The item that a pet lives in while it is not out.</summary>
public partial class PetItem : SummonableItem;
