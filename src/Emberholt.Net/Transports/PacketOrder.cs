namespace Emberholt.Net.Transports;

/// <summary>Puts numbered packets back in order. They may arrive early, and more than once.</summary>
internal sealed class PacketOrder(Action<ArraySegment<byte>> deliver)
{
    /// <summary>How far ahead a packet may be. The reliable channel never lets one get this far.</summary>
    public const int Window = 256;

    private readonly Dictionary<uint, byte[]> early = [];
    private uint next;
    private int earlyBytes;

    /// <summary>The most packets that may wait for an earlier one.</summary>
    public int MaxEarly { get; set; } = Window;

    /// <summary>The most bytes that may wait for an earlier packet.</summary>
    public int MaxEarlyBytes { get; set; } = int.MaxValue;

    /// <summary>
    /// Since when, in milliseconds of <see cref="Environment.TickCount64"/>, the packet that the others wait for has
    /// been missing; none while nothing waits. It counts from the moment that the order last moved on, or that the
    /// first packet came early, whichever was later.
    /// </summary>
    public long? MissingSince { get; private set; }

    /// <param name="isCopy">
    /// Whether it is a spare copy of a packet that also comes reliably. An early copy is kept only while it fits in half of
    /// what may wait, which leaves the other half to the reliable packets; one that does not fit is let go.
    /// </param>
    /// <returns>False when a reliable packet would overrun what may wait; it is not kept.</returns>
    public bool Take(uint number, ArraySegment<byte> packet, bool isCopy = false)
    {
        // One that was delivered already wraps round to a great distance.
        if (number - next >= Window)
        {
            return true;
        }

        if (number != next)
        {
            var kept = Keep(number, packet, isCopy ? MaxEarlyBytes / 2 : MaxEarlyBytes) || isCopy;
            MissingSince ??= early.Count > 0 ? Environment.TickCount64 : null;
            return kept;
        }

        next++;
        deliver(packet);
        while (early.Remove(next, out var waiting))
        {
            earlyBytes -= waiting.Length;
            next++;
            deliver(waiting);
        }

        MissingSince = early.Count > 0 ? Environment.TickCount64 : null;
        return true;
    }

    private bool Keep(uint number, ArraySegment<byte> packet, int maxBytes)
    {
        if (early.ContainsKey(number))
        {
            return true;
        }

        if (early.Count >= MaxEarly || packet.Count > maxBytes - earlyBytes)
        {
            return false;
        }

        early[number] = [.. packet];
        earlyBytes += packet.Count;
        return true;
    }
}
