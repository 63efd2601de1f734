namespace Emberholt.Game.Combat;

/// <summary>The branches of skill training.</summary>
public enum ExperienceType : byte
{
    Sword = 0,
    Defense = 1,
    TouchChance = 2,
    EsquiveChance = 3,
    Jeweler = 4,

    /// <summary>The number of branches.</summary>
    MAX = 5,
}
