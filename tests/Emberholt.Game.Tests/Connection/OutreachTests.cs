/*
 * Checks the rate prompt, the advertisement panel and the external links of the client. An
 * advertisement starts as a link in the "pub" array of the server list; its picture is downloaded
 * and decoded before login, and the panel opens once the player enters the world. The tests put
 * their own web client, decoder and link opener into the AppHost, so they decide which replies
 * arrive and see what would be opened. HeldWeb goes further and keeps each reply back until Answer
 * is called, which makes simultaneous downloads countable.
 */
using System.Text;

namespace Emberholt.Game.Tests.Connection;

public class OutreachTests
{
    [Fact]
    public void The_rate_prompt_comes_after_thirty_seconds_and_only_once()
    {
        using var realm = new TestRealm();
        // The level is raised in one session and the realm restarted, so that Ana's next entry is
        // that of a seasoned player.
        realm.Join("Ana").DoOnServer(player => player.level = 10);
        realm.Restart();

        // The server asks a seasoned player on entering.
        var ana = realm.Join("Ana");
        var prompt = ana.Window<UIRateApp>().panel;
        // 28 seconds must not be enough and 30 must be: the click on "No, thanks" needs the prompt
        // to be open.
        realm.Run(28);
        Assert.False(prompt.Visible);
        realm.Run(2);
        ana.Click("No, thanks");
        // The server asks again and more than the full delay passes. The prompt stays shut because
        // declining has stored the preference that is read below.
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
        // A PNG opens with 8 signature bytes and the 4-byte length of its first chunk, so bytes 12
        // to 15 are that chunk's type. Changing them leaves the size where it was, but no longer
        // in an IHDR chunk.
        web.Pages["/size-in-another-chunk.png"] = [.. png[..12], .. "CgBI"u8, .. png[16..]];
        // The signature and the header chunk take up the first 33 bytes, so this picture still
        // states a proper size and fails only when its pixels are decoded.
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
        // Where no message is expected, both sides are false and the log is not examined.
        Assert.Equal(logged is not null, logged is not null && ana.HasLogged(logged));
    }

    [Fact]
    public void A_long_list_of_advertisements_downloads_a_few_at_a_time_and_one_shows()
    {
        const int Links = 1000;
        using var realm = new TestRealm();
        var web = new HeldWeb();
        var links = Enumerable.Range(0, Links).Select(i => $$"""{ "link": "{{TestWeb.Host}}/ad-{{i}}.png" }""");
        web.Pages["/serverlist.json"] = Encoding.UTF8.GetBytes(
            $$"""{ "server": [{ "name": "Local", "ip": "memory" }], "pub": [{{string.Join(", ", links)}}] }""");
        var png = ContentSource.Shipped().Read("adverts/mall.png");
        for (var i = 0; i < Links; i++)
        {
            web.Pages[$"/ad-{i}.png"] = png;
        }

        // The wait below answers the held requests at each check. It ends when none was held and
        // all 1001 were asked for, so a pause before the first request or between two batches does
        // not end it early.
        var ana = realm.Launch("Ana", new AppHost { Web = web });

        // The server list, and then every picture.
        realm.RunUntil(() => web.Answer() == 0 && web.Asked == 1 + Links);

        // At least 2 shows that the downloads overlap, and at most 8 that a thousand links do not
        // start together.
        Assert.InRange(web.MostAtOnce, 2, 8);
        Assert.StartsWith($"{TestWeb.Host}/ad-", ana.Window<UIPub>().m_Image.Sprite?.Name);
        ana.LogIn();
        ana.Create("Ana");
        ana.Enter("Ana");
        Assert.True(ana.Window<UIPub>().m_Panel.Visible);
    }

    /// <summary>
    /// The phone takes linkiOS because haveLinkiOS is set, while Android stays with the common
    /// link. A file address is never handed to the opener, so nothing is recorded for it.
    /// </summary>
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

    /// <summary>The test host's pages, each answered at the first <see cref="Answer"/> after it was asked for.</summary>
    private sealed class HeldWeb : IWebClient
    {
        private readonly TestWeb web = new();
        private readonly List<(string Url, TaskCompletionSource<WebReply> Reply)> held = [];

        public Dictionary<string, byte[]> Pages => web.Pages;

        public int Asked { get; private set; }

        /// <summary>The most requests that were under way together.</summary>
        public int MostAtOnce { get; private set; }

        public Task<WebReply> Get(string url)
        {
            var reply = new TaskCompletionSource<WebReply>();
            held.Add((url, reply));
            Asked++;
            // Measured after the request is added, so that it counts itself. Unlike Asked, the
            // number held falls back to zero with each Answer.
            MostAtOnce = Math.Max(MostAtOnce, held.Count);
            return reply.Task;
        }

        /// <returns>How many were answered.</returns>
        public int Answer()
        {
            // The list is copied and emptied before any reply is set, because completing a task
            // can run its continuation at once, and that may call Get again. Such a request waits
            // for the next Answer; added to the list while it was being walked, it would make
            // ForEach throw.
            var answered = held.ToList();
            held.Clear();
            answered.ForEach(request => request.Reply.SetResult(web.Get(request.Url).Result));
            return answered.Count;
        }
    }
}
