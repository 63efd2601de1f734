namespace Emberholt.Engine.Navigation;

/// <summary>How far a path gets.</summary>
public enum PathStatus
{
    Complete,

    /// <summary>The goal cannot be reached; the path ends as near to it as one can walk.</summary>
    Partial,

    /// <summary>There is no path: the start is off the mesh, or the goal is not a point.</summary>
    Invalid,
}
