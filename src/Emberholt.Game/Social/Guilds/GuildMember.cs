namespace Emberholt.Game.Social;

/// <summary>One line of a guild's roster.</summary>
public record struct GuildMember
{
    public string name;
    public int level;
    public bool online;

    /// <summary>The text shown after an offline member's name.</summary>
    public string? lastSaveDiff;
    public GuildRank rank;
}
