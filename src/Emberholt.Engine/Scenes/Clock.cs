namespace Emberholt.Engine.Scenes;

/// <summary>A peer's time. It moves only when the peer is stepped.</summary>
public sealed class Clock
{
    /// <summary>Seconds between fixed steps.</summary>
    public const float FixedDeltaTime = 0.02f;

    // After a stall the fixed steps give up on the backlog, or catching up would cause the next stall.
    private const float MaxFixedBacklog = 0.25f;

    private double fixedBacklog;

    /// <summary>Seconds since the peer began.</summary>
    public double Now { get; private set; }

    /// <summary>Seconds that the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    public long Frame { get; private set; }

    /// <summary>The calendar time at which <see cref="Now"/> was 0.</summary>
    public DateTime Epoch { get; set; } = DateTime.UtcNow;

    public DateTime UtcNow => Epoch.AddSeconds(Now);

    internal void Advance(float deltaTime)
    {
        Now += deltaTime;
        DeltaTime = deltaTime;
        Frame++;
        fixedBacklog = Math.Min(fixedBacklog + deltaTime, MaxFixedBacklog);
    }

    internal bool TakeFixedStep()
    {
        if (fixedBacklog < FixedDeltaTime)
        {
            return false;
        }

        fixedBacklog -= FixedDeltaTime;
        return true;
    }
}
