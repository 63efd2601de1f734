/*
 * Holds the amounts a healing skill restores and the shared step that applies them. The kinds
 * decide who is healed and call Heal, which adds both amounts and shows the effect.
 */
using System.Text;

namespace Emberholt.Game.Combat;

/// <summary>A skill that restores health and mana.</summary>
public abstract class HealSkill : ScriptableSkill
{
    public LinearInt healsHealth;
    public LinearInt healsMana;

    /// <summary>A <see cref="OneTimeTargetSkillEffect"/> shown on each healed entity.</summary>
    public Template? effect;

    public void SpawnEffect(Entity caster, Entity spawnTarget) => OneTimeTargetSkillEffect.Show(effect, caster, spawnTarget);

    public override string ToolTip(int level, bool showRequirements = false) =>
        new StringBuilder(base.ToolTip(level, showRequirements))
            .Fill("{HEALSHEALTH}", healsHealth.Get(level))
            .Fill("{HEALSMANA}", healsMana.Get(level))
            .ToString();

    /// <summary>
    /// The patient's health isn't tested here, so callers pick a living one first, as both the area
    /// and the target kind do.
    /// </summary>
    protected void Heal(Entity caster, Entity patient, int level)
    {
        patient.health += healsHealth.Get(level);
        patient.mana += healsMana.Get(level);
        SpawnEffect(caster, patient);
    }
}
