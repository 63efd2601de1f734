namespace Emberholt.Game.Combat;

/// <summary>A visual that sits on one entity for a moment.</summary>
public sealed class OneTimeTargetSkillEffect : SkillEffect
{
    /// <summary>Seconds.</summary>
    public float time = 1;

    private double endTime;

    /// <summary>Shows the template, if there is one, on <paramref name="target"/> to all who see it.</summary>
    public static void Show(Template? template, Entity caster, Entity target)
    {
        if (template is not null)
        {
            Create<OneTimeTargetSkillEffect>(template, target.Position, caster, target).Spawn();
        }
    }

    protected override void OnStart() => endTime = Clock.Now + time;

    protected override void OnLateFrame()
    {
        FollowTarget();
        if (IsServer && (target is null || Clock.Now > endTime))
        {
            Remove();
        }
    }
}
