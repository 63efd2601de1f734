namespace Emberholt.Game.Core;

/// <summary>A value that starts at <see cref="baseValue"/> on level 1 and changes by a fixed step per level.</summary>
public struct LinearLong(long baseValue, long bonusPerLevel = 0)
{
    public long baseValue = baseValue;
    public long bonusPerLevel = bonusPerLevel;

    public readonly long Get(int level) => baseValue + bonusPerLevel * (level - 1);
}
