namespace Emberholt.Game.Combat;

/// <summary>A skill whose cast puts a <see cref="Buff"/> on someone. Its kinds differ in whom they reach.</summary>
public abstract partial class BuffSkill : BonusSkill
{
    /// <summary>Seconds, or <see cref="Buff.Permanent"/>.</summary>
    public LinearFloat buffTime = new(60);
    public bool remainAfterDeath;

    /// <summary>The visual that follows each buffed entity.</summary>
    public Template? effect;

    public override string ToolTip(int level, bool showRequirements = false) =>
        base.ToolTip(level, showRequirements).Replace("{BUFFTIME}", Utils.PrettySeconds(buffTime.Get(level)));
}
