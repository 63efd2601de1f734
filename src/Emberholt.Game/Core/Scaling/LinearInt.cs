namespace Emberholt.Game.Core;

/// <summary>A value that starts at <see cref="baseValue"/> on level 1 and changes by a fixed step per level.</summary>
public struct LinearInt(int baseValue, int bonusPerLevel = 0)
{
    public int baseValue = baseValue;
    public int bonusPerLevel = bonusPerLevel;

    public readonly int Get(int level) => baseValue + bonusPerLevel * (level - 1);
}
