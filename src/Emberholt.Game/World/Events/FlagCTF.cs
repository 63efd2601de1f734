namespace Emberholt.Game.World;

/// <summary>A team's flag in capture the flag. Every peer keeps it with its carrier.</summary>
public partial class FlagCTF : NetComponent
{
    private static readonly Vector2 CarriedOffset = new(0, -0.001f);

    public NavMeshAgent2D agent = null!;
    public bool team1;
    public SpriteView spriteRenderer = null!;

    /// <summary>The carrier; none while the flag stands, or while this peer does not see the carrier.</summary>
    [Replicated(Bit = 0)]
    public partial SceneObject? _owner { get; set; }

    public void CopyOwnerPositionAndRotation()
    {
        if (_owner is { } carrier)
        {
            agent.Warp(carrier.Position + CarriedOffset);
        }
    }

    public void resetOwner() => GameServer.Rules<IEventRules>()?.ReturnFlag(this);

    // Late, so that it follows where the carrier has got to in this frame.
    protected override void OnLateFrame()
    {
        CopyOwnerPositionAndRotation();
        spriteRenderer.Order = _owner?.Get<Entity>() switch
        {
            null => 0,
            { lookDirection: { X: 0, Y: 1 } } => 1,
            _ => -1,
        };
    }
}
