using System.Text;

namespace Emberholt.Game.Tests.Connection;

public class OutreachTests
{
    [Fact]
    public void The_rate_prompt_comes_after_thirty_seconds_and_only_once()
    {
        using var realm = new TestRealm();
        realm.Join("Ana").DoOnServer(player => player.level = 10);
        realm.Restart();

        // The server asks a seasoned player on entering.
        var ana = realm.Join("Ana");
        var prompt = ana.Window<UIRateApp>().panel;
        realm.Run(28);
        Assert.False(prompt.Visible);
        realm.Run(2);
        ana.Click("No, thanks");
        ana.DoOnServer(player => player.TargetTriggerRatePopup());
        realm.Run(31);

        Assert.False(prompt.Visible);
        Assert.Equal(1, ana.Peer.Preferences.GetInt("HasAlreadyRateEmh"));
    }

    [Theory]
    [InlineData("/good.png", true, null)]
    [InlineData("/missing.png", false, "404")]
    [InlineData("/size-in-another-chunk.png", false, "does not decode")]
    [InlineData("/serverlist.json", false, "does not decode")]
    [InlineData("/undecodable.png", false, "does not decode")]
    public void An_advertisement_shows_on_entering_if_its_picture_came(string path, bool isShown, string? logged)
    {
        using var realm = new TestRealm();
        var web = new TestWeb();
        var png = web.Pages["/good.png"] = ContentSource.Shipped().Read("adverts/mall.png");
        web.Pages["/size-in-another-chunk.png"] = [.. png[..12], .. "CgBI"u8, .. png[16..]];
        web.Pages["/undecodable.png"] = [.. png[..40], .. new byte[64]];
        web.Pages["/serverlist.json"] = Encoding.UTF8.GetBytes(
            $$"""{ "server": [{ "name": "Local", "ip": "memory" }], "pub": [{ "link": "{{TestWeb.Host + path}}" }] }""");

        // Like the renderer, the decoder takes the good picture whole and nothing else.
        var ana = realm.Launch("Ana", new AppHost { Web = web, PictureDecodes = bytes => bytes.SequenceEqual(png) });
        ana.LogIn();
        ana.Create("Ana");
        Assert.False(ana.Window<UIPub>().m_Panel.Visible);
        ana.Enter("Ana");

        Assert.Equal(isShown, ana.Window<UIPub>().m_Panel.Visible);
        Assert.Equal(logged is not null, logged is not null && ana.HasLogged(logged));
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
