namespace Emberholt.Game.Players;

// Picking up what lies on the ground.
public partial class Player
{
    /// <summary>The radius that is searched for ground items, in world units.</summary>
    public float pickupRange = 4;
    public SoundClip? lootSound;

    /// <summary>When a walk to <c>targetItem</c> has just ended within 1 unit of it, asks to pick it up.</summary>
    private void PickUpAfterMove()
    {
        // PENDING
    }

    /// <summary>Clears <c>targetItem</c>.</summary>
    private void ForgetTargetItem()
    {
        // PENDING
    }
}
