namespace Emberholt.Game.Social;

/// <summary>What the game server decides about friend and ignore lists.</summary>
public interface IFriendRules
{
    void AddFriend(Player player, string name);

    void AddIgnored(Player player, string name);

    void Remove(Player player, string name);

    /// <summary>Brings the player's presence and level up to date in its friends' lists.</summary>
    void Announce(Player player, bool online);
}
