namespace Emberholt.Game.Core;

/// <summary>A value that starts at <see cref="multiplier"/> on level 1 and grows by a fixed factor per level.</summary>
public struct ExponentialLong(long multiplier, float baseValue)
{
    public long multiplier = multiplier;
    public float baseValue = baseValue;

    /// <exception cref="OverflowException">The value does not fit.</exception>
    public readonly long Get(int level) => Convert.ToInt64(new ExponentialFloat(multiplier, baseValue).Get(level));
}
