namespace Emberholt.Game.Combat;

/// <summary>A skill whose cast puts a <see cref="Buff"/> on someone. Its kinds differ in whom they reach.</summary>
public abstract class BuffSkill : BonusSkill
{
    /// <summary>Seconds, or <see cref="Buff.Permanent"/>.</summary>
    public LinearFloat buffTime = new(60);
    public bool remainAfterDeath;

    /// <summary>The visual that follows each buffed entity.</summary>
    public Template? effect;

    /// <summary>Puts the buff on the receiver, in place of any of the same name, and shows it.</summary>
    public void Give(Entity caster, Entity receiver, int level)
    {
        receiver.AddOrRefreshBuff(new Buff(caster, this, level));
        SpawnEffect(caster, receiver);
    }

    public void SpawnEffect(Entity caster, Entity spawnTarget)
    {
        if (effect is not null)
        {
            var visual = SkillEffect.Create<BuffSkillEffect>(effect, spawnTarget.Position, caster, spawnTarget);
            visual.buffName = name;
            visual.Spawn();
        }
    }

    protected override string? FindFault()
    {
        // Only the permanent mark may be 0 or less: the buff bars divide by the time.
        for (var level = 1; level <= Math.Max(1, maxLevel); level++)
        {
            var seconds = buffTime.Get(level);
            if (seconds <= 0 && seconds != Buff.Permanent)
            {
                return $"buffTime: {seconds} at level {level}; expected more than 0, or {Buff.Permanent} for good";
            }
        }

        return base.FindFault();
    }

    public override string ToolTip(int level, bool showRequirements = false) =>
        base.ToolTip(level, showRequirements).Replace("{BUFFTIME}", Utils.PrettySeconds(buffTime.Get(level)));
}
