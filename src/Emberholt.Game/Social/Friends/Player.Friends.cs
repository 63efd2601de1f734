namespace Emberholt.Game.Players;

// A player's friends, and those whom it ignores.
public partial class Player
{
    public int m_MaxFriendsNb = 32;
    public int m_MaxIgnoreNb = 100;

    /// <summary>Meaningful on the server and on the owner's client, where the list is.</summary>
    public bool IsIgnored(string playername) => GetFriendIndex(playername) is >= 0 and var i && friendList[i].ignored;

    /// <summary>The place of the entry of that name, friend or ignored; -1 for none.</summary>
    public int GetFriendIndex(string playername)
    {
        for (var i = 0; i < friendList.Count; i++)
        {
            if (friendList[i].name == playername)
            {
                return i;
            }
        }

        return -1;
    }

    public void AdviceLevelUpToFriends() => GameServer.Rules<IFriendRules>()?.Announce(this, online: true);

    public void AdviceConnectionToFriends() => GameServer.Rules<IFriendRules>()?.Announce(this, online: true);

    public void AdviceDisconnectionToFriends() => GameServer.Rules<IFriendRules>()?.Announce(this, online: false);

    [Command]
    public partial void CmdAddFriend(string playername);

    [Command]
    public partial void CmdAddIgnore(string playername);

    [Command]
    public partial void CmdRemoveFriend(string playername);

    private void OnLevelUp_Friends() => AdviceLevelUpToFriends();

    private void OnCmdAddFriend(string playername) => GameServer.Rules<IFriendRules>()?.AddFriend(this, playername);

    private void OnCmdAddIgnore(string playername) => GameServer.Rules<IFriendRules>()?.AddIgnored(this, playername);

    private void OnCmdRemoveFriend(string playername) => GameServer.Rules<IFriendRules>()?.Remove(this, playername);
}
