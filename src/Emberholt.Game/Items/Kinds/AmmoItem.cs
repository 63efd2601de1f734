namespace Emberholt.Game.Items;

/// <summary>Equipment that projectile skills use up, one unit a shot.</summary>
public class AmmoItem : EquipmentItem;
