/*
 * Checks what one player can do with another through the target frame and the inspect window. Ana
 * and Bob join the same realm close to each other; Ana selects or clicks Bob, and the result is
 * read from Bob's own client, which proves that the request went through the server. Inspect opens
 * the window by a real click in the world.
 */
namespace Emberholt.Game.Tests.Players;

public sealed class TargetFrameTests : IDisposable
{
    private readonly TestRealm realm = new();
    private readonly TestClient ana;
    private readonly TestClient bob;

    public TargetFrameTests()
    {
        ana = realm.Join("Ana");
        bob = realm.Join("Bob", at: TestRealm.Start + new Vector2(1.2f, 0));
        realm.Run(1);
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Only_another_player_gets_the_social_buttons()
    {
        var frame = ana.Window<UITarget>();
        ana.Target(ana.Player);
        Assert.False(frame.panel.Visible);

        ana.Target(realm.Spawn<Monster>("Rat", TestRealm.Start + new Vector2(0, 3)));
        Assert.Equal(("Rat", false), (frame.nameText.Text, frame.partyInviteButton.Visible));

        ana.Target(bob.Player);
        // Ana is in no guild yet, so the frame offers Bob a party but no guild invitation.
        Assert.False(frame.guildInviteButton.Visible);
        ana.Click(frame.partyInviteButton);
        Assert.Equal("Ana", bob.Player.partyInviteFrom);
        Assert.False(frame.partyInviteButton.Interactable);
    }

    [Fact]
    public void The_guild_button_invites()
    {
        // Gives Ana a guild by broadcasting it directly, which is enough for the button to appear.
        realm.Do(() => GuildSystem.BroadcastChanges(new Guild("Embers", "Ana", 1, 0, 1)));
        bob.DoOnServer(player => player.level = 20);
        ana.Target(bob.Player);
        ana.Click<UITarget>(frame => frame.guildInviteButton);

        Assert.Equal("Ana", bob.Player.guildInviteFrom);
    }

    [Fact]
    public void The_inspect_window_befriends_invites_to_a_guild_and_asks_to_trade()
    {
        realm.Run(10);
        bob.DoOnServer(player => player.level = 20);
        // Bob's level is already 20 here; the button becomes usable once Ana has a guild, further
        // down.
        Assert.False(Inspect().m_ButtonGuildInvite.Interactable);

        ana.Click<UIInspect>(window => window.m_ButtonAddFriend);
        Assert.Equal("Bob", Assert.Single(ana.Player.friendList).name);
        Assert.False(Inspect().m_ButtonAddFriend.Interactable);

        realm.FormGuild("Embers", "Ana");
        ana.Click<UIInspect>(window => window.m_ButtonGuildInvite);
        bob.Click<UIGuildInvite>(popup => popup.declineButton);
        // Declining has to clear the pending invitation as well as keep Bob out of the guild.
        Assert.Equal(("", false), (bob.Player.guildInviteFrom, bob.Player.InGuild()));

        realm.Run(ana.Player.guildInviteWaitSeconds);
        ana.Click(Inspect().m_ButtonTrade);
        Assert.Equal("Ana", bob.Player.tradeRequestFrom);
    }

    [Theory]
    [InlineData("walks off")]
    [InlineData("escape")]
    [InlineData("invites")]
    public void However_an_inspection_ends_the_player_returns_to_its_layer(string ending)
    {
        var seen = ana.CopyOf(bob.Player)!;
        // Taken before the inspection, as the player is moved to a layer that the window's camera
        // sees and has to come back to this one.
        var layer = seen.Object.Layer;
        var window = Inspect();
        Assert.Equal((true, "Bob\nlvl 1"), (window.m_Panel.Visible, window.m_Description.Text));
        Assert.True(window.m_Camera.Mask.Contains(seen.Object.Layer));

        switch (ending)
        {
            case "walks off":
                // Bob walks for a second on his own client, which takes him away from Ana.
                bob.Hold(1, Key.D);
                break;
            case "escape":
                ana.Press(Key.Escape);
                break;
            default:
                ana.Click(window.m_ButtonParty);
                Assert.Equal("Ana", bob.Player.partyInviteFrom);
                break;
        }

        Assert.False(window.m_Panel.Visible);
        Assert.Equal(layer, seen.Object.Layer);
        // Worn equipment has to return with the body. A slot without a location has no object to
        // check, so it falls back to the expected layer and passes.
        Assert.All(seen.equipmentInfo, info => Assert.Equal(layer, info.location?.Object.Layer ?? layer));
    }

    private UIInspect Inspect()
    {
        // The position is at the feet, so the click aims half a unit higher, at the body. Each
        // call clicks again, even if the window is already open.
        var chest = ana.CopyOf(bob.Player)!.Position + new Vector2(0, 0.5f);
        ana.ClickAt(ana.Read(player => player.cam!.WorldToScreen(chest)));
        return ana.Window<UIInspect>();
    }
}
