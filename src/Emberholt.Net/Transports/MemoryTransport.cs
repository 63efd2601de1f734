using System.Buffers;

namespace Emberholt.Net.Transports;

/// <summary>
/// Joins one server and any number of clients within a process. They share the instance; addresses mean nothing.
/// </summary>
public sealed class MemoryTransport : ITransport
{
    private const int MaxPooledBytes = 32 * 1024;
    private const int PooledOfEachSize = 2048;

    private MemoryEndpoint? server;

    /// <summary>Seconds that a packet takes one way, on the clock of the peer that receives it.</summary>
    public double Delay { get; set; }

    /// <summary>The shared pool keeps too few for a frame that sends a packet to each of many clients.</summary>
    internal ArrayPool<byte> Buffers { get; } = ArrayPool<byte>.Create(MaxPooledBytes, PooledOfEachSize);

    public IEndpoint Listen(ILinkEvents events)
    {
        if (server is { IsDisposed: false })
        {
            throw new IOException("a server is already listening");
        }

        return server = new MemoryEndpoint(this, events);
    }

    public IEndpoint Connect(string address, ILinkEvents events)
    {
        var client = new MemoryEndpoint(this, events);
        client.ConnectTo(server);
        return client;
    }
}
