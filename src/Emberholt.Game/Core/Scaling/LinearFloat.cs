namespace Emberholt.Game.Core;

/// <summary>A value that starts at <see cref="baseValue"/> on level 1 and changes by a fixed step per level.</summary>
public struct LinearFloat(float baseValue, float bonusPerLevel = 0)
{
    public float baseValue = baseValue;
    public float bonusPerLevel = bonusPerLevel;

    public readonly float Get(int level) => baseValue + bonusPerLevel * (level - 1);
}
