using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Emberholt.Game.Tests.LocalServer;

/// <summary>
/// Sends one captured request to connect from many source addresses, as a sender that forges them would, and never
/// answers what comes back.
/// </summary>
internal sealed class Forger : IDisposable
{
    private readonly IPEndPoint server;
    private readonly byte[] request = Capture();
    private readonly List<Socket> sockets = [];
    private Thread? flood;
    private volatile bool stopping;

    public Forger(string address, IEnumerable<IPEndPoint> sources)
    {
        var colon = address.LastIndexOf(':');
        server = new IPEndPoint(IPAddress.Parse(address[..colon]), int.Parse(address[(colon + 1)..]));
        foreach (var source in sources)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Bind(source);
            sockets.Add(socket);
        }
    }

    /// <summary>The nth of the addresses 127.0.x.y on this machine from 127.0.1.1 on, apart from the honest clients'.</summary>
    public static IPAddress Address(int n) => new([127, 0, (byte)(1 + (n / 250)), (byte)(1 + (n % 250))]);

    /// <summary>Sends it from each source in turn, at about the rate given, until disposed.</summary>
    public void Flood(int perSecond)
    {
        flood = new Thread(() => Send(perSecond)) { IsBackground = true };
        flood.Start();
    }

    public void Dispose()
    {
        stopping = true;
        flood?.Join();
        sockets.ForEach(socket => socket.Dispose());
    }

    private void Send(int perSecond)
    {
        var started = Environment.TickCount64;
        for (long sent = 0; !stopping; sent++)
        {
            sockets[(int)(sent % sockets.Count)].SendTo(request, server);
            while (!stopping && sent * 1000 / perSecond > Environment.TickCount64 - started)
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>The first datagram of a link, caught by a socket that only listens.</summary>
    private static byte[] Capture()
    {
        using var trap = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = 5000 };
        trap.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var client = new LiteNetManager(new EventBasedLiteNetListener()) { IPv6Enabled = false };
        client.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0);
        try
        {
            client.Connect((IPEndPoint)trap.LocalEndPoint!, "Emberholt");
            var buffer = new byte[2048];
            return buffer[..trap.Receive(buffer)];
        }
        finally
        {
            client.Stop();
        }
    }
}
