/*
 * Puts notices, dialogs and windows on the screen together and checks which stays in sight and
 * which answers. The tests start from Realm, which joins Ana at the wanted screen size. They then
 * change the state on the server or press keys, let the realm run until the client has caught up,
 * and judge by screenshot, by layout or by the state that a click brings about. The order of
 * opening matters: a dialog comes first and the windows after it, since it must stay above what is
 * opened later.
 */
namespace Emberholt.Window.Tests;

/// <summary>Notices and dialogs over what the player is doing, at the two usual screen sizes.</summary>
public sealed class NoticeScreens
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_friend_just_added_is_not_hidden_by_the_notice_that_says_so(int width, int height)
    {
        using var realm = Realm(width, height, out var ana);
        // Both join and leave again, so that their characters exist but are offline when they are
        // added.
        realm.Join("Brannoc").Leave();
        realm.Join("Isolde").Leave();
        var friends = ana.Window<UIFriends>();
        ana.Press(Key.F);

        foreach (var name in new[] { "Brannoc", "Isolde" })
        {
            ana.Type(friends.nameField, name);
            ana.Click("Add");
            realm.Run(0.5f);
            realm.Settle();
            Assert.Contains($"{name} is now on your friends list.", ana.Toasts);
            // The check returns how many notices it found. Comparing with 1 keeps it from passing
            // when no notice is in sight at all.
            Assert.Equal(1, ClearLook.AssertNoticesClear(ana, "friends"));
            AssertNoticeBeside(ana, friends.panel);
        }

        ana.ShootAndCheck($"friends-added-{height}");
        Assert.True(ana.Shows("Isolde is now on your friends list."));

        // With a target, the place above the window is taken: the notice keeps its height, and the window, in sight.
        ana.Target(realm.Join("Osric", at: ana.Player.Position + new Vector2(1.5f, 0)).Player);
        ana.Type(friends.nameField, "Osric");
        ana.Click("Add");
        realm.Run(0.5f);
        realm.Settle();
        Assert.Equal(1, ClearLook.AssertNoticesClear(ana, "friends-targeting"));
        AssertNoticeBeside(ana, friends.panel);
        ana.ShootAndCheck($"friends-added-targeting-{height}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_fallen_are_asked_to_rise_above_the_windows_they_open_afterwards(int width, int height)
    {
        using var realm = Realm(width, height, out var ana);
        // The fall comes first and the windows second; the other way round, the dialog would be on
        // top merely for being the newest.
        ana.DoOnServer(player => player.health = 0);
        realm.Run(1);
        ana.Press(Key.B);
        ana.Press(Key.L);
        ana.Press(Key.F);
        realm.Settle();
        ana.ShootAndCheck($"respawn-over-windows-{height}");

        ana.Click<UIRespawn>(respawn => respawn.button);
        // Health above zero shows that the click reached the button and the server acted on it.
        ana.Until(player => player.health > 0, seconds: 5);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void An_invitation_is_answered_above_the_windows_opened_after_it(int width, int height)
    {
        using var realm = Realm(width, height, out var ana);
        var bob = realm.Join("Brannoc", at: ana.Player.Position + new Vector2(1, 0));
        bob.Until(player => !player.InCombatTimer);

        // With a skillbar the invitations stand high enough for the friends window and the coin shop to reach them.
        ana.DoOnServer(player => player.level = 52);
        bob.Do(player => player.CmdPartyInvite("Ana"));
        // The invitation has to reach Ana before the friends window opens, or it would not be the
        // older of the two.
        ana.Until(player => player.partyInviteFrom == "Brannoc", seconds: 5);
        ana.Press(Key.F);
        ana.ShootAndCheck($"party-invitation-over-friends-{height}");
        ana.Click<UIPartyInvite>(invitation => invitation.acceptButton);
        ana.Until(player => player.InParty(), seconds: 5);

        bob.Until(player => player.MayActRiskily, seconds: 5);
        bob.Do(player => player.CmdTradeRequestSend("Ana"));
        ana.Until(player => player.tradeRequestFrom == "Brannoc", seconds: 5);
        ana.Press(Key.V);
        ana.ShootAndCheck($"trade-request-over-shop-{height}");
        ana.Click<UIPlayerTradeRequest>(request => request.acceptButton);
        // The trading state comes from the server, so it proves the whole way from the click to
        // the answer.
        ana.Until(player => player.state == EntityState.Trading, seconds: 5);

        // Its keys come before those of the windows under it: Tab reaches Accept first, and Escape declines.
        ana.DoOnServer(player => player.guildInviteFrom = "Brannoc");
        ana.Until(player => player.guildInviteFrom == "Brannoc", seconds: 5);
        ana.Press(Key.Tab);
        Assert.Same(ana.Read(() => Scene.Current.Find<UIGuildInvite>()!.acceptButton), ana.Read(() => UISystem.Current.Selected));
        ana.Press(Key.Escape);
        // An empty name means that no invitation is pending.
        ana.Until(player => player.guildInviteFrom == "", seconds: 5);
        // The friends window has been open since the party invitation. One Escape declined the
        // invitation and must not have closed the window too.
        Assert.True(ana.Read(() => Scene.Current.Find<UIFriends>()!.panel.IsShown));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_amount_to_split_off_is_asked_above_the_windows_opened_after_it(int width, int height)
    {
        using var realm = Realm(width, height, out var ana);
        // Give returns the slot of the stack, by which its button is found in the bag below.
        var slot = ana.Give("Large health potion", 24);
        var bag = ana.Peer.Scene.FindAll<UIInventory>().Single(found => found.panel is not null);
        ana.Press(Key.B);
        ana.Click(bag.content.Object.Children[slot].Require<Button>());
        ana.Click(bag.m_InventoryPop.splitButton!);
        ana.Press(Key.V);
        ana.ShootAndCheck($"split-over-shop-{height}");

        ana.Click(bag.m_InventorySplit.upButton);
        ana.Click(bag.m_InventorySplit.buttonSplit);
        // One click on the up button makes the amount 2. The remaining stack is far larger, so the
        // single stack of two is the one split off; this holds as long as Ana carries no other
        // stack of exactly two.
        ana.Until(player => player.inventory.Count(stack => stack.amount == 2) == 1, seconds: 5);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_notice_that_waited_too_long_for_room_is_dropped(int width, int height)
    {
        using var realm = Realm(width, height, out var ana);
        var toast = ana.Read(() => UISoftPopup.singleton!);
        // A white widget over the whole screen in the HUD's band leaves a notice no room.
        // Switching it on and off takes the room away and gives it back.
        var wall = ana.Add(ana.Read(() => Ui.Surface(
            Band.Hud, Widget.Create(new Widget { Background = Theme.Frame("white"), Anchor = Anchor.Fill })).Object));

        // Shown while the HUD fills the screen, one notice comes into sight when the HUD makes room soon enough ...
        ana.Do(_ => Player.ShowError("Too far away"));
        // The two waits bracket the time a notice may wait: after 3 seconds it must still be
        // waiting, after 6 it must be gone. A change to that time has to stay between them, or the
        // waits must change with it.
        realm.Run(3);
        Assert.True(toast.IsWaiting);
        ana.Do(_ => wall.Active = false);
        realm.Settle();
        Assert.Equal(1, ClearLook.AssertNoticesClear(ana, "fresh"));

        // ... and another, that is stale by then, never does.
        ana.Do(_ => wall.Active = true);
        ana.Do(_ => Player.ShowError("Not enough money"));
        realm.Run(6);
        ana.Do(_ => wall.Active = false);
        realm.Settle();
        // Zero covers the first notice as well, which must have run its course by now.
        Assert.Equal(0, ClearLook.AssertNoticesClear(ana, "stale"));
        Assert.False(ana.Shows("Not enough money"));
    }

    /// <summary>
    /// Fails when the notice overlaps the window or its title bar. Merely being clear of the HUD
    /// would not show this.
    /// </summary>
    private static void AssertNoticeBeside(TestClient client, WindowFrame window)
    {
        // Both areas are read in one go after a rebuild, so that they belong to the same layout.
        var (notice, frame) = client.Read(() =>
        {
            UISystem.Current.RebuildLayout();
            var head = window.TitleBar.Get<Widget>()!.Rect;
            // The title bar may stick out of the window's rectangle, so the smaller corner of the
            // two counts. With the window from (100, 80) and the bar from (110, 60), the bounds
            // start at (100, 60).
            var bounds = Area.Between(Vector2.Min(window.Rect.Min, head.Min), window.Rect.Max);
            return (UISoftPopup.singleton!.panel.Rect, bounds);
        });
        Assert.False(notice.Overlaps(frame), $"The notice at {notice} lies over the window at {frame}.");
    }

    /// <summary>
    /// Hands the realm over to the caller, who must dispose it. The size is set before the click,
    /// so that the button is found in the layout the test will use.
    /// </summary>
    private static TestRealm Realm(int width, int height, out TestClient ana)
    {
        var realm = TestRealm.Shipped();
        ana = realm.Join("Ana");
        ana.Peer.Application.ScreenSize = new Vector2(width, height);
        ana.Click("Got it");
        return realm;
    }
}
