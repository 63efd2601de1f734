namespace Emberholt.Game.Combat;

/// <summary>A short-lived networked object that shows a cast. Every peer moves it; only the server removes it.</summary>
public abstract partial class SkillEffect : NetworkBehaviourNonAlloc
{
    /// <summary>The entity that the effect is on, or flies to.</summary>
    [Replicated(Bit = 0)]
    public partial Entity? target { get; set; }

    [Replicated(Bit = 1)]
    public partial Entity? caster { get; set; }

    /// <summary>Creates an effect for the caller to adjust and then <see cref="Spawn"/>.</summary>
    public static T Create<T>(Template template, Vector2 position, Entity caster, Entity? target) where T : SkillEffect
    {
        var effect = template.Instantiate(position).Require<T>();
        effect.caster = caster;
        effect.target = target;
        return effect;
    }

    public void Spawn() => NetServer.Spawn(Object);

    protected void FollowTarget()
    {
        if (target is { } followed)
        {
            Position = followed.collider.Bounds.Center;
        }
    }

    protected void Remove() => NetServer.Destroy(Object);
}
