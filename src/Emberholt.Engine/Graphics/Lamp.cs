using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Graphics;

/// <summary>A point light that adds to the ambient light. One shines at a time: the last enabled.</summary>
public sealed class Lamp : Component
{
    public Rgba Color { get; set; } = new(255, 214, 150);

    /// <summary>In world units.</summary>
    public float Radius { get; set; } = 5;

    protected internal override void OnEnabled() => Stage.Of(Peer).Lamp = this;
}
