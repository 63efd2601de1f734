namespace Emberholt.Game.Social;

/// <summary>A member's standing in its guild.</summary>
public enum GuildRank : byte
{
    Member = 0,
    Vice = 1,
    Master = 2,
}
