namespace Emberholt.Game.Combat;

/// <summary>A visual that follows a buffed entity until the buff ends or a new cast refreshes it.</summary>
public sealed partial class BuffSkillEffect : SkillEffect
{
    private float lastRemainingTime = float.PositiveInfinity;

    [Replicated(Bit = 2)]
    public partial string? buffName { get; set; }

    protected override void OnLateFrame()
    {
        // A client follows without looking at the buff, whose refresh may reach it later than the new effect.
        FollowTarget();
        if (!IsServer)
        {
            return;
        }

        if (RemainingTime() is { } remaining && remaining <= lastRemainingTime)
        {
            lastRemainingTime = remaining;
        }
        else
        {
            Remove();
        }
    }

    private float? RemainingTime() =>
        target is { } bearer && buffName is not null && bearer.GetBuffIndexByName(buffName) is >= 0 and var index
            ? bearer.buffs[index].BuffTimeRemaining()
            : null;
}
