using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Physics;

/// <summary>A shape that gives its object a body or a trigger area.</summary>
public abstract class Collider : Component;
