/*
 * Adds fixed amounts to health, mana, experience and the active pet's health in a single use. Both
 * refusals come before the base call, so a refused potion starts no cooldown and is not taken from
 * the bag.
 */
using System.Text;

namespace Emberholt.Game.Items;

/// <summary>Restores the player or the active pet, or gives experience.</summary>
public class PotionItem : UsableItem
{
    public int usageHealth;
    public int usageMana;
    public int usageExperience;
    public int usagePetHealth;

    public override string ToolTip() => new StringBuilder(base.ToolTip())
        .Fill("{USAGEHEALTH}", usageHealth)
        .Fill("{USAGEMANA}", usageMana)
        .Fill("{USAGEEXPERIENCE}", usageExperience)
        .Fill("{USAGEPETHEALTH}", usagePetHealth)
        .ToString();

    public override void Use(Player player, int inventoryIndex)
    {
        // Full health stops only a potion that heals; one with just mana passes.
        if (usageHealth > 0 && player.health == player.healthMax)
        {
            return;
        }

        if (player.inPvpArea && !player.inOpenPvpZone)
        {
            player.Refuse("You can't use potion in pvp");
            return;
        }

        base.Use(player, inventoryIndex);
        // Halved in whole numbers while the PvP timer runs: 25 becomes 12, which is also the
        // number sent as the heal.
        var heal = player.InPvPTimer ? usageHealth / 2 : usageHealth;
        player.health += heal;
        player.mana += usageMana;
        player.experience += usageExperience;
        player.activePet?.health += usagePetHealth;
        if (usageHealth > 0)
        {
            player.RpcOnDamageReceived(heal, DamageType.Heal);
        }

        player.inventory.TakeOneAt(inventoryIndex);
    }
}
