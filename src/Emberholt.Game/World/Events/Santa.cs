namespace Emberholt.Game.World;

/// <summary>The visitor with the gifts. The game server walks him and gives him his lines.</summary>
public partial class Santa : NetworkBehaviourNonAlloc
{
    public NavMeshAgent2D agent = null!;
    public Animator animator = null!;
    public WorldText textMesh = null!;

    // For the game server's rules. Times are in seconds.
    public float timerTickGift;
    public float rangeGift;
    public float timerCheckGift;
    public float deathTime;
    public ScriptableItem[] itemGifts = [];
    public Routine? resetSpeack;

    private Vector2 lookDirection;

    [Replicated(Bit = 0)]
    public partial string speack { get; set; } = "";

    public bool IsMoving() => agent.IsUnderWay();

    protected override void OnLateFrame()
    {
        if (!IsClient)
        {
            return;
        }

        animator.SetBool(EntityState.Moving, IsMoving() && !agent.velocity.IsZero());
        if (!agent.velocity.IsZero())
        {
            lookDirection = Utils.OrthonormalVector2(agent.velocity, lookDirection);
        }

        animator.SetFloat("LookX", lookDirection.X);
        animator.SetFloat("LookY", lookDirection.Y);
        textMesh.Text = speack;
    }
}
