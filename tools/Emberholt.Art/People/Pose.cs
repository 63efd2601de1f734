namespace Emberholt.Art.People;

/// <summary>
/// One frame of the figure, in pixels of the 32 x 32 frame. The main hand holds blades and tools, the off hand
/// shields and bows. The upper body, hands included, is moved by <see cref="Lean"/> and <see cref="Bob"/>.
/// </summary>
public sealed record Pose(Facing Facing, Hand Main, Hand Off)
{
    public string Name { get; init; } = "";

    public string Legs { get; init; } = "legs_stand";

    public int Lean { get; init; }

    public int Bob { get; init; }

    /// <summary>The bow is drawn with an arrow on it.</summary>
    public bool Draws { get; init; }

    /// <summary>The blade leaves a trail.</summary>
    public bool Cuts { get; init; }

    public bool Dead { get; init; }

    /// <summary>The torso is two pixels wider.</summary>
    public bool Stout { get; init; }

    public bool Sideways => Facing is Facing.Left or Facing.Right;

    /// <summary>The suffix of the grids drawn for this facing.</summary>
    public string View => Sideways ? "side" : Facing.ToString().ToLowerInvariant();
}
