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

    public GuildMember(string name, int level, bool online, GuildRank rank, string lastSaveDiff)
    {
        this.name = name;
        this.level = level;
        this.online = online;
        this.rank = rank;
        this.lastSaveDiff = lastSaveDiff;
    }
}
