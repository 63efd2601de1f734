namespace Emberholt.Engine.Scenes;

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);
    public static LayerMask None => default;

    public static LayerMask Of(int layer) => new(1u << layer);

    /// <summary>The named layers of the current peer's content.</summary>
    public static LayerMask Named(params ReadOnlySpan<string> names) => Peer.Current.Content.Layers.Mask(names);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public bool Contains(int layer) => (Bits & 1u << layer) != 0;
}
