namespace Emberholt.Game.Social;

/// <summary>A guild, as the value that is copied to each of its members.</summary>
public partial record struct Guild
{
    /// <summary>Null or blank means no guild.</summary>
    public string? name;
    public string? notice;

    /// <summary>Compared by reference: a change replicates only when it comes in a new array.</summary>
    public GuildMember[]? members;
    public long _experience;
    public int level;
}
