namespace Emberholt.Game.Players;

// The client step: keys, joystick and clicks become walking and commands.
public partial class Player
{
    private static readonly PeerLocal<Vector2> Joystick = new();

    public Key attackKey = Key.Space;
    public Key targetNearestKey = Key.Tab;
    public Key cancelActionKey = Key.Escape;

    /// <summary>Walking that was asked for during a cast with a cast bar, and waits for its end.</summary>
    public Vector2 pendingVelocity;
    public bool pendingVelocityValid;

    /// <summary>The on-screen joystick: a unit vector, or zero while it is let go.</summary>
    public static ref Vector2 m_Joystick => ref Joystick.Value;

    private bool IsRootedByCast =>
        state == EntityState.Casting && EventSkillRequest() && skills[currentSkill].showCastBar;

    public void WASDHandling()
    {
        if (!NetSide.RequireClient() || UIUtils.AnyInputActive())
        {
            return;
        }

        var input = m_Joystick.IsZero() ? InputState.Current.Axes : m_Joystick;
        if (input == Vector2.Zero)
        {
            return;
        }

        var velocity = (input.Length() > 1 ? Vector2.Normalize(input) : input) * speed;
        ClearIndicatorIfNoParent();
        agent.ResetMovement();
        if (IsRootedByCast)
        {
            pendingVelocity = velocity;
            pendingVelocityValid = true;
        }
        else
        {
            RequiredAgent.velocity = velocity;
        }

        useSkillWhenCloser = NoSkill;
    }

    protected override void UpdateClient()
    {
        if (!NetSide.RequireClient())
        {
            return;
        }

        UpdateStateLooks();
        switch (state)
        {
            case EntityState.Idle or EntityState.Moving or EntityState.Casting or EntityState.MovingAndCasting
                or EntityState.Stunned:
                if (this == localPlayer)
                {
                    HandleInput();
                }

                break;
            case EntityState.Trading or EntityState.Crafting or EntityState.Dead:
                break;
            default:
                Log.Error("invalid state:" + state);
                break;
        }

        Utils.InvokeMany(typeof(Player), this, "UpdateClient_");
    }

    private void HandleInput()
    {
        var isStunned = state == EntityState.Stunned;
        SelectionHandling();
        if (!isStunned)
        {
            WASDHandling();
        }

        TargetNearest();
        var cancels = InputState.Current.WasPressed(cancelActionKey);
        if (cancels)
        {
            CmdCancelAction();

            // A cancelled cast never finishes, so what waited for it would otherwise follow some later one.
            ForgetPendingActions();
        }

        if (isStunned || IsRootedByCast)
        {
            agent.ResetMovement();
            return;
        }

        if (cancels)
        {
            RequiredAgent.ResetPath();
            ForgetTargetItem();
        }

        PickUpAfterMove();
        AttackKeyHandling();
        CastWhenCloser();
    }
}
