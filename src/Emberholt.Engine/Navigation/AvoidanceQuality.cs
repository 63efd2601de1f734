namespace Emberholt.Engine.Navigation;

/// <summary>How briskly an agent steps out of the way of other agents and of obstacles that do not carve.</summary>
public enum AvoidanceQuality
{
    None,
    Low,
    Medium,
    Good,
    High,
}
