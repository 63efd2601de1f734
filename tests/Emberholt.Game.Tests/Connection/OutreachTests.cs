using System.Text;

namespace Emberholt.Game.Tests.Connection;

public class OutreachTests
{
    [Fact]
    public void The_rate_prompt_comes_after_thirty_seconds_and_only_once()
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        var prompt = ana.Window<UIRateApp>().panel;

        ana.DoOnServer(player => player.TargetTriggerRatePopup());
        realm.Run(29);
        Assert.False(prompt.Visible);
        realm.Run(2);
        ana.Click("No, thanks");
        ana.DoOnServer(player => player.TargetTriggerRatePopup());
        realm.Run(31);

        Assert.False(prompt.Visible);
        Assert.Equal(1, ana.Peer.Preferences.GetInt("HasAlreadyRateEmh"));
    }

    [Theory]
    [InlineData("/good.png", true)]
    [InlineData("/missing.png", false)]
    [InlineData("/size-in-another-chunk.png", false)]
    [InlineData("/serverlist.json", false)]
    public void An_advertisement_shows_on_entering_if_its_picture_came(string path, bool isShown)
    {
        using var realm = new TestRealm();
        var web = new TestWeb();
        var png = web.Pages["/good.png"] = ContentSource.Shipped().Read("adverts/mall.png");
        web.Pages["/size-in-another-chunk.png"] = [.. png[..12], .. "CgBI"u8, .. png[16..]];
        web.Pages["/serverlist.json"] = Encoding.UTF8.GetBytes(
            $$"""{ "server": [{ "name": "Local", "ip": "memory" }], "pub": [{ "link": "{{TestWeb.Host + path}}" }] }""");

        var ana = realm.Launch("Ana", new AppHost { Web = web });
        ana.LogIn();
        ana.Create("Ana");
        Assert.False(ana.Window<UIPub>().m_Panel.Visible);
        ana.Enter("Ana");

        Assert.Equal(isShown, ana.Window<UIPub>().m_Panel.Visible);
    }

    [Theory]
    [InlineData(PlatformKind.Android, "https://a.test/", "https://a.test/")]
    [InlineData(PlatformKind.IPhone, "https://a.test/", "https://phone.test/")]
    [InlineData(PlatformKind.Desktop, "file:///etc/passwd", null)]
    public void A_link_opens_the_web_page_of_its_platform(PlatformKind platform, string link, string? expected)
    {
        string? opened = null;
        var application = new AppHost { Platform = platform, LinkOpener = page => opened = page.AbsoluteUri };
        using var peer = new TestPeer(
            new Peer("game", new ContentLibrary(ContentSource.Empty)) { Application = application });

        peer.Do(
            peer.Add(new ExternalLink { link = link, haveLinkiOS = true, linkiOS = "https://phone.test/" }).OnButtonClick);

        Assert.Equal(expected, opened);
    }
}
