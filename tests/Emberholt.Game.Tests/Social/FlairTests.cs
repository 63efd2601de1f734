/*
 * Tests emojis and titles with two players: Ana uses them, and the result is read from the copy of
 * her that Bob's client holds.
 */
namespace Emberholt.Game.Tests.Social;

public sealed class FlairTests : IDisposable
{
    private readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    [Fact]
    public void An_owned_emoji_shows_until_six_seconds_after_the_last_one()
    {
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        var bubble = bob.CopyOf(ana.Player)!.m_EmojieBubble!;
        // Neither command may show a bubble: 9 is not in Ana's list, and 999 is there only because
        // the test put it in.
        ana.DoOnServer(p => p.emojieList.Add(999));
        ana.Do(p => p.CmdLaunchEmojie(9));
        ana.Do(p => p.CmdLaunchEmojie(999));
        Assert.False(bubble.Active);

        ana.Do(p => p.CmdLaunchEmojie(1));
        realm.Run(4);
        ana.Press(Key.J);
        ana.Click<UIEmojie>(picker => picker.content.Items[1].Get<UIEmojieSlot>()!.button);
        // Nine seconds after the first emoji but five after the second, the bubble still shows, so
        // the second restarted the time. Another 1.2 seconds passes six.
        realm.Run(5);
        Assert.True(bubble.Active);
        Assert.Same(bob.Read(() => ScriptableEmojie.dict[2]), bubble.Children[0].Require<SpriteView>().Sprite);

        realm.Run(1.2f);
        Assert.False(bubble.Active);
    }

    [Fact]
    public void Only_an_owned_title_can_be_worn()
    {
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        var slot = ana.Give("Tale of a ratcatcher");
        ana.Do(p => p.CmdUseInventoryItem(slot));
        ana.Press(Key.T);
        ana.Click("Ratcatcher");
        Assert.Equal("Ratcatcher", bob.CopyOf(ana.Player)!.currentTitle);

        // A title Ana does not own is not merely refused: it takes off the one she wears.
        ana.Do(p => p.CmdSetTitle("King"));
        Assert.Equal("", bob.CopyOf(ana.Player)!.currentTitle);
        Assert.False(ana.Window<UIInventoryTitle>().noTitle.Visible);
    }
}
