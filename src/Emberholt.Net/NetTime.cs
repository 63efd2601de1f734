using Emberholt.Engine.Scenes;

namespace Emberholt.Net;

/// <summary>The server's clock, as every peer knows it.</summary>
public static class NetTime
{
    // Samples are blended so that jitter does not shake timers; a larger error means that the clock itself jumped.
    private const double Blend = 0.2;
    private const double JumpSeconds = 1;

    private static readonly PeerLocal<Estimate> Local = new();

    /// <summary>Seconds.</summary>
    public static double Now => Peer.Current.Clock.Now + Local.Value.Offset;

    /// <summary>Seconds from a client to the server and back; 0 on a server or host.</summary>
    public static double RoundTripTime => Local.Value.RoundTrip;

    /// <summary>
    /// Sets the server's clock, for times that are stored and must hold after a restart. Clients follow.
    /// </summary>
    public static void SetOnServer(double now) => Local.Value.Offset = now - Peer.Current.Clock.Now;

    internal static void Reset() => Local.Value = default;

    internal static void AddSample(double sentAt, double serverTime)
    {
        var now = Peer.Current.Clock.Now;
        var roundTrip = now - sentAt;
        var offset = serverTime + roundTrip / 2 - now;
        if (roundTrip < 0 || !double.IsFinite(offset))
        {
            return;
        }

        ref var estimate = ref Local.Value;
        var follows = estimate.HasSample && Math.Abs(offset - estimate.Offset) < JumpSeconds;
        estimate.Offset = follows ? double.Lerp(estimate.Offset, offset, Blend) : offset;
        estimate.RoundTrip = estimate.HasSample ? double.Lerp(estimate.RoundTrip, roundTrip, Blend) : roundTrip;
        estimate.HasSample = true;
    }

    private struct Estimate
    {
        public bool HasSample;
        public double Offset;
        public double RoundTrip;
    }
}
