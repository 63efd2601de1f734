using Emberholt.Net.Transports;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>A transport in memory that keeps a copy of every message, for a test to mangle and send again.</summary>
internal sealed class Wiretap : ITransport
{
    private readonly MemoryTransport wire = new();

    /// <summary>What the server has received from everyone. Recording ends when this is set to none.</summary>
    public List<byte[]>? ToServer { get; set; } = [];

    /// <summary>What the client that connects next will receive.</summary>
    public List<byte[]>? ToNextClient { get; set; }

    /// <summary>
    /// What follows the id of the player's call of that name in each message that carries one, in hex: the count of the
    /// argument bytes plus one, then the arguments.
    /// </summary>
    public static List<string> Calls(IEnumerable<byte[]> messages, string name)
    {
        var call = RemoteCalls.Of(new Player()).Single(call => call.Name == name);
        var id = Convert.ToHexString(BitConverter.GetBytes(call.Id));
        return
        [
            .. messages.Select(Convert.ToHexString)
                .Where(hex => hex.Contains(id, StringComparison.Ordinal))
                .Select(hex => hex[(hex.IndexOf(id, StringComparison.Ordinal) + id.Length)..]),
        ];
    }

    public IEndpoint Listen(ILinkEvents events) => wire.Listen(new Listener(events, () => ToServer));

    public IEndpoint Connect(string address, ILinkEvents events)
    {
        var record = ToNextClient;
        ToNextClient = null;
        return wire.Connect(address, new Listener(events, () => record));
    }

    private sealed class Listener(ILinkEvents events, Func<List<byte[]>?> record) : ILinkEvents
    {
        public void OnOpened(ILink link) => events.OnOpened(link);

        public void OnClosed(ILink? link) => events.OnClosed(link);

        public void OnReceived(ILink link, ArraySegment<byte> packet)
        {
            for (var reader = new NetReader(packet); reader.Remaining > 0 && record() is { } messages;)
            {
                try
                {
                    messages.Add([.. reader.ReadRaw(reader.ReadCount())]);
                }
                catch (WireException)
                {
                    break;
                }
            }

            events.OnReceived(link, packet);
        }
    }
}
