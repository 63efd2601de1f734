namespace Emberholt.Game.Core;

/// <summary>A value that starts at <see cref="multiplier"/> on level 1 and grows by a fixed factor per level.</summary>
public struct ExponentialFloat(float multiplier, float baseValue)
{
    public float multiplier = multiplier;
    public float baseValue = baseValue;

    public readonly float Get(int level) => multiplier * MathF.Pow(baseValue, level - 1);
}
