namespace Emberholt.Game.World;

/// <summary>Marks an area as one team's.</summary>
public abstract class TeamArea : Component
{
    // The colours in which an editor outlines it.
    public Rgba gizmoColor = new(0, 255, 255, 64);
    public Rgba gizmoWireColor = new(255, 255, 255, 204);

    public bool team1;
}
