namespace Emberholt.Game.Core;

/// <summary>A value that starts at <see cref="multiplier"/> on level 1 and grows by a fixed factor per level.</summary>
public struct ExponentialInt(int multiplier, float baseValue)
{
    public int multiplier = multiplier;
    public float baseValue = baseValue;

    /// <exception cref="OverflowException">The value does not fit.</exception>
    public readonly int Get(int level) => Convert.ToInt32(new ExponentialFloat(multiplier, baseValue).Get(level));
}
