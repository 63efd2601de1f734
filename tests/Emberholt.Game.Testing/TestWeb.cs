using System.Text;

namespace Emberholt.Game.Testing;

/// <summary>A web host that answers at once from a table. It begins with a list of one server.</summary>
public sealed class TestWeb : IWebClient
{
    public const string Host = "https://emberholt.test";

    /// <summary>Bodies by path.</summary>
    public Dictionary<string, byte[]> Pages { get; } = new()
    {
        ["/serverlist.json"] = Encoding.UTF8.GetBytes("""{ "server": [{ "name": "Local", "ip": "memory" }], "pub": [] }"""),
    };

    public Task<WebReply> Get(string url) => Task.FromResult(
        Pages.TryGetValue(url.Replace(Host, ""), out var body) ? new WebReply(body) : WebReply.Failed("404 Not Found"));
}
