/*
 * Tests the friend list, which holds friends and ignored players as entries of one kind. The first
 * test follows a friend's entry through level changes, absence and a restart, then uses its
 * buttons; the second checks refusals and limits by sending commands directly.
 */
namespace Emberholt.Game.Tests.Social;

public sealed class FriendTests : IDisposable
{
    private readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_friends_presence_and_level_stay_current()
    {
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        ana.Press(Key.F);
        ana.Click("Add");
        Assert.Contains("invalid name", ana.Toasts);
        // The name is typed in lower case and still finds Bob, whose entry carries the proper
        // spelling.
        ana.Type(ana.Window<UIFriends>().nameField, "bob");
        ana.Press(Key.Enter);
        // Filling the experience bar raises Bob to level 2, and Ana's entry follows while both are
        // online.
        bob.DoOnServer(p => p.experience = p.experienceMax);
        Assert.Equal([new Friend { name = "Bob", level = 2, online = true }], ana.Player.friendList);

        bob.Leave();
        Assert.False(ana.Player.friendList[0].online);

        realm.Restart();
        // Bob reaches level 9 while Ana is away, so her entry has to be brought up to date when
        // she joins.
        realm.Join("Bob").DoOnServer(p => p.level = 9);
        ana = realm.Join("Ana");
        Assert.Equal([new Friend { name = "Bob", level = 9, online = true }], ana.Player.friendList);

        ana.Press(Key.F);
        var row = ana.Window<UIFriends>().memberContent.Items[0].Get<UIFriendSlot>()!;
        ana.Click(row.chatButton);
        Assert.True(ana.Window<UIChat>().messageInput is { Text: "/w Bob ", IsSelected: true });

        ana.Press(Key.Escape);
        ana.Press(Key.F);
        ana.Click(row.kickButton);
        ana.Click("Yes");
        Assert.Empty(ana.Player.friendList);
    }

    [Fact]
    public void A_name_has_one_entry_and_each_kind_has_its_limit()
    {
        var ana = realm.Join("Ana");
        realm.Join("Bob");
        // Cy leaves again at once, so the character exists but is offline.
        realm.Join("Cy").Leave();
        ana.DoOnServer(p => p.m_MaxFriendsNb = 1);

        // With room for one friend, Ana's own name, an unknown one and a blank are refused, the
        // second Bob adds nothing, and Cy is over the limit.
        ana.Do(p => Array.ForEach(["Ana", "Nobody", " ", "Bob", "Bob", "Cy"], p.CmdAddFriend));
        Assert.Equal("Bob", Assert.Single(ana.Player.friendList).name);
        Assert.False(ana.Player.IsIgnored("Bob"));

        // Ignoring Bob turns his entry into an ignored one instead of adding another. That frees
        // the only friend's place, so Cy now fits.
        ana.Do(p => p.CmdAddIgnore("Bob"));
        ana.Do(p => p.CmdAddFriend("Cy"));
        Assert.Equal([("Bob", true), ("Cy", false)], ana.Player.friendList.Select(entry => (entry.name, entry.ignored)));
    }
}
