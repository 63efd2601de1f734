namespace Emberholt.Game.World;

/// <summary>The state of the village's defence.</summary>
public partial class VillageBonusManager : NetworkBehaviourNonAlloc
{
    [Replicated(Bit = 2)]
    public partial bool underAttack { get; set; }
}
