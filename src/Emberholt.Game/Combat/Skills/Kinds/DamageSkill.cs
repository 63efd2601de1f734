using System.Text;

namespace Emberholt.Game.Combat;

/// <summary>A skill that hurts. Its kinds choose who is hit; <see cref="Entity.DealDamageAt"/> does the rest.</summary>
public abstract class DamageSkill : ScriptableSkill
{
    private const float SwingDistance = 0.6f;

    /// <summary>Added to the caster's damage stat.</summary>
    public LinearInt damage = new(1);

    /// <summary>When above 0, the area kind deals this fraction of each victim's maximum health instead.</summary>
    public float damagePct;

    /// <summary>From 0 to 1.</summary>
    public LinearFloat stunChance;

    /// <summary>Seconds.</summary>
    public LinearFloat stunTime;

    /// <summary>A <see cref="OneTimeTargetSkillEffect"/> that the area kind shows on the caster.</summary>
    public Template? effectCaster;

    /// <summary>What each client draws in front of the caster as the blow lands. It is not networked.</summary>
    public Template? swingEffect;

    public void SpawnEffectCaster(Entity caster) => OneTimeTargetSkillEffect.Show(effectCaster, caster, caster);

    public override void OnCastFinished(Entity caster)
    {
        var ahead = caster.collider.Bounds.Center + caster.lookDirection * SwingDistance;
        swingEffect?.Instantiate(ahead).Rotation = caster.lookDirection.Degrees();
    }

    public override string ToolTip(int level, bool showRequirements = false) =>
        new StringBuilder(base.ToolTip(level, showRequirements))
            .Fill("{DAMAGE}", damage.Get(level))
            .FillPercent("{STUNCHANCE}", stunChance.Get(level))
            .Fill("{STUNTIME}", stunTime.Get(level), "F1")
            .ToString();

    /// <summary>One hit with the skill's damage and stun.</summary>
    protected void Hit(Entity caster, Entity victim, int level) =>
        caster.DealDamageAt(victim, caster.damage + damage.Get(level), stunChance.Get(level), stunTime.Get(level));
}
