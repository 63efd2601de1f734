namespace Emberholt.Game.World;

/// <summary>Marks an area as one team's.</summary>
public abstract class TeamArea : Component
{
    public bool team1;
}
