using System.Runtime.CompilerServices;

namespace Emberholt.Engine.Scenes;

/// <summary>A static variable of which every peer has its own value.</summary>
/// <param name="create">Makes a peer's value when it is first read; without it the value starts as the default.</param>
public sealed class PeerLocal<T>(Func<Peer, T>? create = null)
{
    private readonly int slot = PeerSlots.Take();

    /// <summary>The current peer's value.</summary>
    public ref T Value => ref Of(Peer.Current);

    public ref T Of(Peer peer)
    {
        var locals = peer.Locals;
        var box = slot < locals.Length ? locals[slot] : null;
        return ref Unsafe.As<StrongBox<T>>(box ?? Create(peer)).Value!;
    }

    private StrongBox<T> Create(Peer peer)
    {
        var box = new StrongBox<T>(create is null ? default! : create(peer));
        if (slot >= peer.Locals.Length)
        {
            Array.Resize(ref peer.Locals, slot + 32);
        }

        peer.Locals[slot] = box;
        return box;
    }
}

file static class PeerSlots
{
    private static int count;

    public static int Take() => Interlocked.Increment(ref count) - 1;
}
