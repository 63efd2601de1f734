/*
 * Makes one bag slot both call and dismiss a mount: Use destroys the active mount if there is one,
 * and otherwise spawns one and records it in the slot. That record, summoned, is how CanUse and
 * the mount find the slot again. CanUse has to pass first, since Use does not compare the ridden
 * mount with the slot.
 */
namespace Emberholt.Game.Combat;

/// <summary>The item that calls up a mount, and sends it away again. The first ride binds it.</summary>
public partial class MountItem : SummonableItem
{
    /// <summary>
    /// The first matching arm decides. During a ride only the slot that summoned the ridden mount
    /// passes.
    /// </summary>
    public override bool CanUse(Player player, int inventoryIndex) => player switch
    {
        { inFootball: true } or { inCTF: true } => Refuse(player, "Can't use here"),
        { InCombatTimer: true } => Refuse(player, "Still in combat"),
        _ when player.IsMurderer() => Refuse(player, "You are murderer"),
        _ => base.CanUse(player, inventoryIndex)
            && (player.activeMount is not { } ridden || player.inventory[inventoryIndex].item.summoned == ridden.Object),
    };

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        if (player.activeMount is { } ridden)
        {
            NetServer.Destroy(ridden.Object);
            return;
        }

        var mount = summonPrefab!.Instantiate(player.Position).Require<Mount>();
        mount.name = summonPrefab.Name;
        mount.owner = player;
        mount.health = mount.healthMax;
        NetServer.Spawn(mount.Object);
        player.activeMount = mount;

        var slot = player.inventory[inventoryIndex];
        slot.item.summoned = mount.Object;
        slot.item.linked = 1;
        player.inventory[inventoryIndex] = slot;
    }
}
