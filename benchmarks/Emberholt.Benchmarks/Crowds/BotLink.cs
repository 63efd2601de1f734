using Emberholt.Net.Transports;

namespace Emberholt.Benchmarks.Crowds;

/// <summary>
/// A connection without a game behind it. The server gets a client's real bytes, and what it answers is thrown away.
/// </summary>
internal sealed class BotLink : ILinkEvents
{
    private readonly IEndpoint endpoint;
    private readonly NetWriter packet = new();
    private ILink? link;

    /// <summary>All that the server has sent this bot.</summary>
    public long BytesReceived { get; private set; }

    public BotLink(ITransport transport) => endpoint = transport.Connect("", this);

    public void Send<T>(T message) where T : INetMessage => Send(typeof(T).Name, message.Write);

    public void SendReady() => Send("NetReady", _ => { });

    public void Command(NetComponent target, string name, Action<NetWriter> writeArguments) => Send("NetCall", call =>
    {
        using var arguments = NetWriter.Rent();
        writeArguments(arguments);
        call.WriteUInt32(target.NetId);
        call.WriteUInt32((uint)target.Index);
        call.WriteFixedInt32(RemoteCalls.Of(target).First(known => known.Name == name).Id);
        call.WriteBlock(arguments.Written);
    });

    /// <summary>Receives, and sends the messages of this frame as one packet.</summary>
    public void Exchange()
    {
        endpoint.Poll();
        if (link is not null && packet.Length > 0)
        {
            link.Send(packet.Written);
            packet.Clear();
        }
    }

    public void OnOpened(ILink opened) => link = opened;

    public void OnReceived(ILink from, ArraySegment<byte> received) => BytesReceived += received.Count;

    public void OnClosed(ILink? closed) => throw new InvalidOperationException("The server dropped a bot.");

    private void Send(string name, Action<NetWriter> writeFields)
    {
        using var message = NetWriter.Rent();
        message.WriteUInt16((ushort)StableHash.Of(name));
        writeFields(message);
        packet.WriteUInt32((uint)message.Length);
        packet.WriteRaw(message.Written);
    }
}
