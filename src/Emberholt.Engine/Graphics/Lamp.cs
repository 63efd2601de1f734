using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Graphics;

/// <summary>A warm light that is carried about. One shines at a time, the last enabled, beside the map's own.</summary>
public sealed class Lamp : Component
{
    /// <summary>In world units.</summary>
    public float Radius { get; set; } = 5;

    protected internal override void OnEnabled() => Stage.Of(Peer).Lamp = this;
}
