/*
 * Keeps friends and ignored characters in one list per player, told apart by a flag on the entry.
 * Add resolves the typed name through LookUp, which prefers live data of online players to the
 * store. CatchUp refreshes the friends of an entering player, and Announce updates the entries
 * that others hold about a player.
 */
namespace Emberholt.LocalServer.Social;

/// <summary>Keeps friend and ignore lists. A listing is one-sided, and a name has at most one entry.</summary>
internal sealed class FriendRules : IFriendRules
{
    private readonly Realm realm;

    public FriendRules(Realm realm)
    {
        this.realm = realm;
        realm.PlayerEntering += CatchUp;
        realm.PlayerEntered += player => player.AdviceConnectionToFriends();
        realm.PlayerLeaving += player => player.AdviceDisconnectionToFriends();
    }

    public void AddFriend(Player player, string name) => Add(player, name, ignored: false, player.m_MaxFriendsNb);

    public void AddIgnored(Player player, string name) => Add(player, name, ignored: true, player.m_MaxIgnoreNb);

    public void Remove(Player player, string name)
    {
        if (player.GetFriendIndex(name) is >= 0 and var index)
        {
            player.friendList.RemoveAt(index);
        }
    }

    public void Announce(Player player, bool online)
    {
        // Ignored entries are updated too, since the index is found by name alone.
        foreach (var other in Player.onlinePlayers.Values)
        {
            if (other.GetFriendIndex(player.name) is >= 0 and var index)
            {
                // An entry is replaced as a whole, with its ignored flag carried over by the copy.
                other.friendList[index] = other.friendList[index] with { online = online, level = player.level };
            }
        }
    }

    /// <summary>Friends came, went and grew while the player was away.</summary>
    private void CatchUp(Player player)
    {
        for (var i = 0; i < player.friendList.Count; i++)
        {
            // An ignored entry must be skipped, because what LookUp returns is not flagged as
            // ignored and would turn it into a friend. A friend whose character is no longer found
            // keeps the old entry.
            if (!player.friendList[i].ignored && LookUp(player.friendList[i].name) is { } current)
            {
                player.friendList[i] = current;
            }
        }
    }

    private void Add(Player player, string name, bool ignored, int limit)
    {
        if (LookUp(name.Trim()) is not { } found)
        {
            player.Refuse("Nobody goes by that name.");
            return;
        }

        // The search uses the spelling that LookUp found, not the one typed, because entries are
        // stored under it.
        var index = player.GetFriendIndex(found.name);
        if (found.name == player.name)
        {
            player.Refuse("That is your own name.");
        }
        else if (index >= 0 && player.friendList[index].ignored == ignored)
        {
            player.Refuse($"{found.name} is already on this list.");
        }
        else if (player.friendList.Count(entry => entry.ignored == ignored) >= limit)
        {
            player.Refuse($"This list is full: it holds {limit} names.");
        }
        else
        {
            // This moves a name between lists: ignoring a friend drops the friend entry before the
            // ignored one is added, so the name keeps a single entry. It comes after the limit
            // check, so a refused move leaves the old entry in place.
            Remove(player, found.name);
            player.friendList.Add(found with { ignored = ignored });
            player.Inform(ignored ? $"You now ignore {found.name}." : $"{found.name} is now on your friends list.");
        }
    }

    /// <summary>The character of that name in any case, with the name as it spells it.</summary>
    private Friend? LookUp(string name)
    {
        if (Player.onlinePlayers.TryGetValue(name, out var player))
        {
            return new Friend { name = name, level = player.level, online = true };
        }

        // A typed spelling may miss the online player and still match the stored character. The
        // second lookup then uses the stored name, which is known to be online, so it ends there
        // with the live level.
        return realm.Store.Read(sql => CharacterTable.Find(sql, name)) switch
        {
            null => null,
            var record when Player.onlinePlayers.ContainsKey(record.Name) => LookUp(record.Name),
            var record => new Friend { name = record.Name, level = record.Level },
        };
    }
}
