namespace Emberholt.Engine.Scenes;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(float delay, Func<bool>? condition)
    {
        Delay = delay;
        Condition = condition;
    }

    public static Wait NextFrame => default;

    internal float Delay { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Tested once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);
}
