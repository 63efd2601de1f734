/*
 * Starts the server from the command line and turns the outcome into an exit code. The options
 * give the data folder, address and port; Serve opens the store and web host, loads the content
 * and runs the server until the stop signal. The code is 1 if it cannot start or listen, or if
 * something stayed unsaved.
 */
using System.CommandLine;
using Emberholt.LocalServer.Hosting;
using Emberholt.LocalServer.Lobby;
using Emberholt.LocalServer.Storage;
using Emberholt.LocalServer.Web;
using Emberholt.Net.Transports;

const string Loopback = "127.0.0.1";

var data = new Option<string>("--data")
{
    Description = $"The folder that holds the accounts and characters, and may hold {ServerLimits.FileName}.",
    HelpName = "dir",
    DefaultValueFactory = _ => UserFolder.Named("server"),
};
var address = new Option<string>("--address")
{
    Description = "The IPv4 address that the game listens on; 0.0.0.0 admits other machines. The web host stays local.",
    DefaultValueFactory = _ => Loopback,
};
var port = new PortOption();
var command = new RootCommand("Runs Emberholt's local server without a window. Ctrl+C saves and stops it.")
{
    data, address, port,
};
command.SetAction(options =>
{
    try
    {
        var transport = new UdpTransport { BindAddress = options.GetValue(address)!, Port = options.GetValue(port) };
        return Serve(options.GetValue(data)!, transport);
    }
    catch (Exception problem) when (problem is IOException or ContentException)
    {
        Console.Error.WriteLine($"The server cannot start: {problem.Message}.");
        return 1;
    }
});
// A null timeout turns off the library's own Ctrl+C handling, which would otherwise compete with
// StopSignal and could cut the last save short.
return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

static int Serve(string folder, UdpTransport transport)
{
    using var stop = new StopSignal();
    var limits = ServerLimits.In(folder);
    using var store = Store.Open(folder);
    using var web = new WebHost(transport.Port);
    var content = GameContent.Load(ContentSource.Shipped());
    // The block disposes of the server before Unsaved is read below, while the store is still
    // open.
    using (var server = new DedicatedServer(content, store, transport, limits))
    {
        if (!server.Listen())
        {
            return 1;
        }

        var host = transport.BindAddress == "0.0.0.0" ? Loopback : transport.BindAddress;
        // The address is a function, so ListeningPort is read when it is called.
        LocalSite.Publish(web, content.Source, () => $"{host}:{transport.ListeningPort}", ServerNameTable.Of(store));
        Console.WriteLine(
            $"Serving on {transport.BindAddress}:{transport.ListeningPort}. Join with: ./play --web-host {web.Url}");
        server.Run(stop.Token);
    }

    if (store.Unsaved is { } unsaved)
    {
        Console.Error.WriteLine($"Not saved: {unsaved}.");
        return 1;
    }

    return 0;
}
