namespace Emberholt.Net.Transports;

/// <summary>Puts numbered packets back in order. They may arrive early, and more than once.</summary>
internal sealed class PacketOrder(Action<ArraySegment<byte>> deliver)
{
    /// <summary>How far ahead a packet may be. The reliable channel never lets one get this far.</summary>
    private const int Window = 256;

    private readonly Dictionary<uint, byte[]> early = [];
    private uint next;

    public void Take(uint number, ArraySegment<byte> packet)
    {
        // One that was delivered already wraps round to a great distance.
        if (number - next >= Window)
        {
            return;
        }

        if (number != next)
        {
            early[number] = [.. packet];
            return;
        }

        next++;
        deliver(packet);
        while (early.Remove(next, out var waiting))
        {
            next++;
            deliver(waiting);
        }
    }
}
