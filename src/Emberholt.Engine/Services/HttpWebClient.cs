namespace Emberholt.Engine.Services;

/// <summary>The real web: HTTPS to anywhere, and plain HTTP to this machine only.</summary>
public sealed class HttpWebClient : IWebClient
{
    private const int MaxBodyBytes = 8 << 20;

    private static readonly Lazy<HttpClient> Remote = new(() => Create(new SocketsHttpHandler()));

    // A redirect could lead from this machine to plain HTTP elsewhere.
    private static readonly Lazy<HttpClient> Loopback =
        new(() => Create(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false }));

    /// <summary>The client to fetch an address with, or none when the address is not acceptable.</summary>
    public static HttpClient? ClientFor(Uri uri) => uri switch
    {
        { IsLoopback: true, Scheme: "http" or "https" } => Loopback.Value,
        { Scheme: "https" } => Remote.Value,
        _ => null,
    };

    public Task<WebReply> Get(string url) => Task.Run(async () =>
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || ClientFor(uri) is not { } client)
        {
            return WebReply.Failed($"Not an HTTPS address: {url}");
        }

        try
        {
            return new WebReply(await client.GetByteArrayAsync(uri));
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or IOException)
        {
            return WebReply.Failed(exception.Message);
        }
    });

    private static HttpClient Create(SocketsHttpHandler handler) =>
        new(handler) { Timeout = TimeSpan.FromSeconds(15), MaxResponseContentBufferSize = MaxBodyBytes };
}
