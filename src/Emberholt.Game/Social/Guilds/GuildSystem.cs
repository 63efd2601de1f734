namespace Emberholt.Game.Social;

/// <summary>The server's registry of guilds.</summary>
public static partial class GuildSystem
{
    public static void AddExpGuild(string guildName, long amount)
    {
        // PENDING
    }
}
