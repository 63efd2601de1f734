namespace Emberholt.Game.Combat;

/// <summary>The item that calls up a mount.</summary>
public partial class MountItem : SummonableItem;
