using Emberholt.Engine.Content;
using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;
using Emberholt.LocalServer;
using Emberholt.LocalServer.Storage;
using Emberholt.LocalServer.Web;
using Emberholt.Net.Transports;

namespace Emberholt.Desktop.Launch;

/// <summary>
/// The server side of a desktop game: the profile's saves, and the local server with its web host. It is also the
/// window's transport, so that the background server can make way when the window hosts on the same port and saves.
/// </summary>
public sealed class LocalPlay(Profile profile, int port) : ITransport, IDisposable
{
    private static readonly TimeSpan ProbeTime = TimeSpan.FromSeconds(2);

    private readonly UdpTransport transport = new() { Port = port };
    private readonly Store store = Store.Open(profile.SavesFolder);
    private WebHost? web;
    private BackgroundServer? server;

    /// <summary>Starts the local server, unless another Emberholt on this machine already serves on the port.</summary>
    /// <returns>The address of the web host that lists whichever server it is.</returns>
    public string StartOrJoin(Func<ContentLibrary> content)
    {
        var serverName = ServerNameTable.Of(store);
        AccountTable.MoveProfile(store, profile.Account, profile.Token, serverName);
        try
        {
            web = new WebHost(port);
        }
        catch (IOException) when (ListsServers(WebHost.UrlAt(port)))
        {
            Console.WriteLine($"Joining the server that already runs on port {port}. --port 0 starts one of your own.");
            return WebHost.UrlAt(port);
        }
        catch (IOException)
        {
            web = new WebHost(0);
        }

        server = new BackgroundServer(content, store, transport);
        var firstRun = server.Listening;
        LocalSite.Publish(web, ContentSource.Shipped(), () =>
        {
            firstRun.Wait();
            return $"{transport.BindAddress}:{transport.ListeningPort}";
        }, serverName);
        return web.Url;
    }

    /// <summary>Gives the window's peer the local rules, for its host and dedicated-server buttons.</summary>
    public void PlugRules(Peer window) =>
        LocalRules.Plug(() => store).ServerStopping += () => window.Post(() => Resume(window.Content));

    public IEndpoint Connect(string address, ILinkEvents events) => transport.Connect(address, events);

    public IEndpoint Listen(ILinkEvents events)
    {
        server?.Dispose();
        server = null;
        return transport.Listen(events);
    }

    /// <summary>After disposing: what the saves could not take, if anything; see <see cref="Store.Unsaved"/>.</summary>
    public string? Unsaved { get; private set; }

    public void Dispose()
    {
        web?.Dispose();
        server?.Dispose();
        store.Dispose();
        if (store.Unsaved is { } unsaved)
        {
            Unsaved = unsaved;
            Console.Error.WriteLine($"Not saved: {unsaved}.");
        }
    }

    private static bool ListsServers(string host)
    {
        var request = new HttpWebClient().Get(host + LocalSite.ServerListPath);
        return request.Wait(ProbeTime) && request.Result.Text.StartsWith("{\"server\":", StringComparison.Ordinal);
    }

    private void Resume(ContentLibrary content)
    {
        if (web is not null)
        {
            server ??= new BackgroundServer(() => content, store, transport);
        }
    }
}
