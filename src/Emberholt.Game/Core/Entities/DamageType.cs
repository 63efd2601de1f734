namespace Emberholt.Game.Core;

/// <summary>The kind of a hit or reward popup.</summary>
public enum DamageType : byte
{
    Normal = 0,
    Block = 1,
    Crit = 2,
    Miss = 3,
    Heal = 4,
    Experience = 5,
    Pet = 6,
    Honor = 7,
    Gold = 8,
    Guild = 9,
    GuildLevelUp = 10,
}
