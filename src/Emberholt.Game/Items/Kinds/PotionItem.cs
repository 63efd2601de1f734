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
}
