namespace Emberholt.Game.Connection;

/// <summary>Decides which connections observe its object.</summary>
public partial class NetworkProximityGridChecker : NetworkBehaviourNonAlloc
{
    /// <summary>World units.</summary>
    public const int visRange = 27;

    /// <summary>While set, nobody observes the object.</summary>
    public bool forceHidden;
}
