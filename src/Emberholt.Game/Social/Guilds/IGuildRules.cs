namespace Emberholt.Game.Social;

/// <summary>What the game server decides about guilds.</summary>
public interface IGuildRules
{
    void Found(Player founder, string guildName);

    void Dissolve(Player master);

    void Kick(Player requester, string memberName);

    void Leave(Player member);

    void SetNotice(Player requester, string notice);

    /// <summary>The registry holds a new value, which has to last.</summary>
    void OnChanged(Guild guild);
}
