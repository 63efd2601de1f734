using System.Text;

namespace Emberholt.Game.Combat;

/// <summary>One skill of one entity. It is a value: a changed copy takes effect when written back to its list.</summary>
public record struct Skill
{
    /// <summary>The stable hash of the asset's name.</summary>
    public int hash;

    /// <summary>0 is not learned.</summary>
    public int level;

    /// <summary>Network time.</summary>
    public double castTimeEnd;

    /// <summary>Network time.</summary>
    public double cooldownEnd;

    public Skill(ScriptableSkill? data)
    {
        hash = data?.name.GetStableHashCode() ?? 0;
        level = data is { learnDefault: true } ? 1 : 0;
        castTimeEnd = cooldownEnd = NetTime.Now;
    }

    /// <exception cref="KeyNotFoundException">No asset has this hash.</exception>
    public readonly ScriptableSkill data => ScriptableSkill.WithHash(hash);

    public readonly string name => data.name;
    public readonly float castTime => data.castTime.Get(level);
    public readonly float cooldown => data.cooldown.Get(level);
    public readonly float castRange => data.castRange.Get(level);
    public readonly int manaCosts => data.manaCosts.Get(level);
    public readonly bool followupDefaultAttack => data.followupDefaultAttack;
    public readonly Sprite? image => data.image;
    public readonly bool learnDefault => data.learnDefault;
    public readonly bool showCastBar => data.showCastBar;
    public readonly bool cancelCastIfTargetDied => data.cancelCastIfTargetDied;
    public readonly int maxLevel => data.maxLevel;
    public readonly ScriptableSkill? predecessor => data.predecessor;
    public readonly int predecessorLevel => data.predecessorLevel;
    public readonly string requiredWeaponCategory => data.requiredWeaponCategory;
    public readonly int upgradeRequiredLevel => data.requiredLevel.Get(level + 1);
    public readonly long upgradeRequiredSkillExperience => data.requiredSkillExperience.Get(level + 1);

    public readonly bool CheckSelf(Entity caster, bool checkSkillReady = true) =>
        (!checkSkillReady || IsReady()) && data.CheckSelf(caster, level);

    public readonly bool CheckTarget(Entity caster) => data.CheckTarget(caster);

    public readonly bool CheckDistance(Entity caster, out Vector2 destination) =>
        data.CheckDistance(caster, level, out destination);

    public readonly void Apply(Entity caster) => data.Apply(caster, level);

    public readonly float CastTimeRemaining() => Utils.SecondsUntil(castTimeEnd);

    public readonly float CooldownRemaining() => Utils.SecondsUntil(cooldownEnd);

    public readonly bool IsCasting() => CastTimeRemaining() > 0;

    public readonly bool IsOnCooldown() => CooldownRemaining() > 0;

    public readonly bool IsReady() => !IsCasting() && !IsOnCooldown();

    /// <summary>A skill that is not learned yet is described at level 1.</summary>
    public readonly string ToolTip(bool showRequirements = false)
    {
        var tip = new StringBuilder(data.ToolTip(Math.Max(level, 1), showRequirements));
        Utils.InvokeMany(typeof(Skill), this, "ToolTip_", tip);
        if (level > 0 && level < maxLevel)
        {
            tip.Append($"\n<i>Upgrade:</i>\n<i>  Required Level: {upgradeRequiredLevel}</i>\n");
            tip.Append($"<i>  Required Skill Exp.: {upgradeRequiredSkillExperience}</i>\n");
        }

        return tip.ToString();
    }

    // A receiver to copy: a feature appends its own lines to the tooltip.
    private readonly void ToolTip_Example(StringBuilder tip)
    {
    }

    public override readonly string ToString() => $"Skill {hash} at level {level}";
}
