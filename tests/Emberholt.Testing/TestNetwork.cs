using System.Diagnostics;
using System.Runtime.CompilerServices;
using Emberholt.Net;
using Emberholt.Net.Transports;

namespace Emberholt.Testing;

/// <summary>
/// Peers that are stepped in lockstep, in the order in which they were added, and joined by one transport.
/// </summary>
public class TestNetwork(ITransport? transport = null) : IDisposable
{
    private readonly List<TestPeer> peers = [];

    /// <summary>In memory, unless another was given.</summary>
    public ITransport Transport { get; } = transport ?? new MemoryTransport();

    public IReadOnlyList<TestPeer> Peers => peers;

    /// <summary>The least real time that a frame takes. Real sockets work on threads of their own, in real time.</summary>
    public TimeSpan Pace { get; set; } = transport is null or MemoryTransport ? default : TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// Takes in a peer whose scene has a <see cref="NetManager"/>, and gives that the shared transport.
    /// </summary>
    public T Add<T>(T peer) where T : TestPeer
    {
        peer.Do(() =>
        {
            var manager = NetManager.Current ?? throw new InvalidOperationException("The peer has no NetManager.");
            manager.Transport = Transport;
        });
        peers.Add(peer);
        return peer;
    }

    /// <summary>Quits a peer and stops stepping it.</summary>
    public void Remove(TestPeer peer)
    {
        peers.Remove(peer);
        peer.Dispose();
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            var began = Stopwatch.GetTimestamp();
            for (var i = 0; i < peers.Count; i++)
            {
                peers[i].Step();
            }

            if (Pace > TimeSpan.Zero)
            {
                Thread.Sleep(Math.Max(2, (int)(Pace - Stopwatch.GetElapsedTime(began)).TotalMilliseconds));
            }
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / TestPeer.FrameTime));

    /// <summary>
    /// Steps long enough, in memory without delay, for a request to arrive and its effects to come back.
    /// </summary>
    public void Settle() => Run(0.2f);

    /// <summary>Steps until the condition holds; fails after so many seconds on the peers' clocks.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds; !condition(); left -= TestPeer.FrameTime)
        {
            if (left <= 0)
            {
                throw new TimeoutException($"Waited {seconds} s in vain for: {what}");
            }

            Step();
        }
    }

    public void Dispose()
    {
        while (peers.Count > 0)
        {
            Remove(peers[^1]);
        }

        OnDisposed();
        GC.SuppressFinalize(this);
    }

    /// <summary>Every peer has quit.</summary>
    protected virtual void OnDisposed()
    {
    }
}
