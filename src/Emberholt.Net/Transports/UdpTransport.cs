using System.Net;
using System.Net.Sockets;

namespace Emberholt.Net.Transports;

/// <summary>The real transport: one reliable ordered channel over UDP and IPv4.</summary>
public sealed class UdpTransport : ITransport
{
    public const int DefaultPort = 7777;

    /// <summary>The most players that a server holds from one address: a few friends behind one router.</summary>
    public const int PlayersPerAddress = 8;

    /// <summary>Where a server listens. The default admits this machine only; "0.0.0.0" admits everyone.</summary>
    public string BindAddress { get; set; } = "127.0.0.1";

    /// <summary>A server's port (0 picks a free one), and a client's when the address is not "host:port".</summary>
    public int Port { get; set; } = DefaultPort;

    /// <summary>The port that the last server started here really listens on.</summary>
    public int ListeningPort { get; private set; }

    /// <summary>How long the other side may stay silent before the link counts as lost.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The most clients that a server holds once they have logged in. While it is full, others are turned away. Those
    /// that are still to log in have a smaller budget of their own.
    /// </summary>
    public int MaxLinks { get; set; } = UdpEndpoint.DefaultMaxLinks;

    public IEndpoint Listen(ILinkEvents events)
    {
        if (!IPAddress.TryParse(BindAddress, out var address) || address.AddressFamily != AddressFamily.InterNetwork)
        {
            throw new IOException($"'{BindAddress}' is not an IPv4 address");
        }

        var endpoint = new UdpEndpoint(events, Timeout, MaxLinks);
        if (Port is < 0 or > IPEndPoint.MaxPort || !endpoint.TryListen(address, Port))
        {
            throw new IOException($"{BindAddress}:{Port} is in use or cannot be bound");
        }

        ListeningPort = endpoint.LocalPort;
        return endpoint;
    }

    public IEndpoint Connect(string address, ILinkEvents events)
    {
        var endpoint = new UdpEndpoint(events, Timeout, maxLinks: null);
        endpoint.ConnectTo(ResolveAsync(address.Trim(), Port));
        return endpoint;
    }

    private static async Task<IPEndPoint> ResolveAsync(string address, int defaultPort)
    {
        var colon = address.LastIndexOf(':');
        var host = colon < 0 ? address : address[..colon];
        var port = colon < 0 ? defaultPort : ushort.Parse(address.AsSpan(colon + 1));
        var found = await Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork).ConfigureAwait(false);
        return new IPEndPoint(found.First(), port);
    }
}
