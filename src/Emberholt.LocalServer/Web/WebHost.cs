/*
 * The constructor binds the port and starts Accept, which loops until the listener is disposed and
 * starts one Answer per connection. Answer reads the request head, lets Route choose a page,
 * writes it and closes the connection, so each connection carries one request. The routes are
 * shared between threads and may be added while requests are served; a path asked for before its
 * route exists gets a 404.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Emberholt.LocalServer.Web;

/// <summary>Answers HTTP GET on loopback from a table of routes. A path is only ever a key, never a file name.</summary>
public sealed class WebHost : IDisposable
{
    /// <summary>
    /// Limits the request line and headers together, including the blank line that ends them.
    /// </summary>
    private const int MaxRequestBytes = 8192;

    /// <summary>
    /// One allowance for the whole exchange, reading and writing together, not for each step.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ConcurrentDictionary<string, Func<WebPage>> routes = new();
    private readonly TcpListener listener;

    /// <param name="port">0 picks a free one.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public WebHost(int port)
    {
        listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            listener.Start();
        }
        catch (SocketException problem)
        {
            listener.Dispose();
            throw new IOException($"the web port {port} is in use or cannot be bound", problem);
        }

        // Read back from the listener after Start, because with port 0 the real number is known
        // only then.
        Url = UrlAt(((IPEndPoint)listener.LocalEndpoint).Port);
        Task.Run(Accept);
    }

    /// <summary>Without a closing slash.</summary>
    public string Url { get; }

    public static string UrlAt(int port) => $"http://127.0.0.1:{port}";

    /// <summary>Adds a route such as "/serverlist.json". The page is made for each request, on any thread.</summary>
    public void Serve(string path, Func<WebPage> page) => routes[path] = page;

    /// <summary>
    /// Stops the listener, which makes the pending accept throw and so ends the loop in Accept.
    /// </summary>
    public void Dispose() => listener.Dispose();

    private async Task Accept()
    {
        while (true)
        {
            try
            {
                // Answer is not awaited, so a slow caller does not hold up the next one.
                _ = Answer(await listener.AcceptTcpClientAsync());
            }
            catch (SocketException problem) when (problem.SocketErrorCode is SocketError.ConnectionAborted
                or SocketError.ConnectionReset)
            {
                // That caller gave up; the next may not.
            }
            catch (Exception problem) when (problem is SocketException or InvalidOperationException)
            {
                // The listener has been closed or can accept no more, so the loop ends.
                return;
            }
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var caller = client;
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            var stream = client.GetStream();
            var (status, page) = Route(await ReadHead(stream, timeout.Token));
            var head = $"HTTP/1.1 {status}\r\nContent-Type: {page.ContentType}\r\n"
                + $"Content-Length: {page.Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), timeout.Token);
            await stream.WriteAsync(page.Body, timeout.Token);
        }
        catch (Exception problem) when (problem is IOException or OperationCanceledException)
        {
            // The caller left, stalled or sent no request.
        }
    }

    private static async Task<string> ReadHead(NetworkStream stream, CancellationToken timeout)
    {
        var buffer = new byte[MaxRequestBytes];
        var length = 0;
        // Searches from the start after each read, so a blank line split between two reads is
        // still found.
        while (buffer.AsSpan(0, length).IndexOf("\r\n\r\n"u8) < 0)
        {
            // A full buffer counts as a read of 0 bytes, so a head with no end within 8192 bytes
            // fails just like a connection closed too early.
            var read = length < buffer.Length ? await stream.ReadAsync(buffer.AsMemory(length), timeout) : 0;
            length += read > 0 ? read : throw new IOException("The request has no end.");
        }

        return Encoding.ASCII.GetString(buffer, 0, length);
    }

    private (string Status, WebPage Page) Route(string request)
    {
        // "GET /a?x=1 HTTP/1.1" splits into "GET", "/a?x=1" and the rest. The query is then cut
        // off, and "/a" must match a route exactly, including case.
        if (request.Split(' ', 3) is not ["GET", var target, _])
        {
            return Refusal("405 Method Not Allowed");
        }

        return routes.TryGetValue(target.Split('?')[0], out var page) ? ("200 OK", page()) : Refusal("404 Not Found");
    }

    private static (string, WebPage) Refusal(string status) =>
        (status, new WebPage("text/plain", Encoding.ASCII.GetBytes(status)));
}
