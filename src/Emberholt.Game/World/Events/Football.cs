namespace Emberholt.Game.World;

/// <summary>The ball. The game server kicks it; a client makes it roll.</summary>
public sealed class Football : Component
{
    public NavMeshAgent2D agent = null!;
    public Animator animator = null!;

    /// <summary>For the game server: the ball is in play.</summary>
    public bool inWay = true;

    public bool IsMoving() => agent.IsUnderWay();

    protected override void OnFrame()
    {
        if (Player.localPlayer is not null)
        {
            animator.SetBool("Moving", IsMoving());
        }
    }
}
