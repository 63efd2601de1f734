namespace Emberholt.Engine.Graphics;

/// <summary>Where a label of the world stood in a frame, and the point on the screen of what it belongs to.</summary>
public readonly record struct PlacedLabel(Area Area, Vector2 Owner);
