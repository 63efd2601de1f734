using Emberholt.Engine.Content;
using Emberholt.LocalServer.Hosting;
using Emberholt.LocalServer.Storage;
using Emberholt.Net.Transports;

namespace Emberholt.Desktop.Launch;

/// <summary>One run of the local server, on a thread of its own. Disposing it waits until everyone is saved.</summary>
internal sealed class BackgroundServer : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly TaskCompletionSource listening = new();
    private readonly Thread thread;

    public BackgroundServer(Func<ContentLibrary> content, Store store, UdpTransport transport)
    {
        thread = new Thread(() => Serve(content, store, transport)) { Name = "Local server" };
        thread.Start();
    }

    /// <summary>Completes once the server has its port, or has given up.</summary>
    public Task Listening => listening.Task;

    public void Dispose()
    {
        stop.Cancel();
        thread.Join();
    }

    private void Serve(Func<ContentLibrary> content, Store store, UdpTransport transport)
    {
        try
        {
            using var server = new DedicatedServer(content(), store, transport);
            if (server.Listen() || ListenOnAnyPort(server, transport))
            {
                // Clients have this port in their lists, so later runs keep to it.
                transport.Port = transport.ListeningPort;
                listening.SetResult();
                server.Run(stop.Token);
            }
        }
        catch (Exception problem) when (problem is IOException or ContentException)
        {
            Console.Error.WriteLine($"The local server cannot start: {problem.Message}.");
        }
        finally
        {
            listening.TrySetResult();
        }
    }

    private static bool ListenOnAnyPort(DedicatedServer server, UdpTransport transport)
    {
        Console.WriteLine("The local server takes another port.");
        transport.Port = 0;
        return server.Listen();
    }
}
