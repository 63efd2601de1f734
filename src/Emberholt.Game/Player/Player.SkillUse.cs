namespace Emberholt.Game.Players;

// Asking for a cast: at once, after the running one, or after walking into range.
public partial class Player
{
    private const int DefaultAttack = 0;

    /// <summary>How far the attack key looks for a monster, in world units: about what the screen shows.</summary>
    private const float AttackKeyReach = 8;

    /// <summary>The length of the attack clip.</summary>
    private const double SwingSeconds = 0.375;

    /// <summary>The player walks to within this fraction of a skill's range before casting it.</summary>
    public float attackToMoveRangeRatio = 0.8f;

    /// <summary>The index of the skill to cast on arrival.</summary>
    public int useSkillWhenCloser = NoSkill;

    /// <summary>The index of the skill to cast when the running cast ends.</summary>
    public int pendingSkill = NoSkill;

    private double swingEnd;

    /// <summary>
    /// The local player swings as it asks for a cast, so that the key is answered before the server is heard.
    /// </summary>
    private bool IsSwinging => InCastingState || Clock.Now < swingEnd;

    /// <summary>The way in for the skillbar and the skill window. A request that cannot be met is dropped.</summary>
    public void TryUseSkill(int skillIndex, bool ignoreState = false)
    {
        if (!NetSide.RequireClient() || skillIndex < 0 || skillIndex >= skills.Count)
        {
            return;
        }

        if (!ignoreState && InCastingState)
        {
            pendingSkill = skillIndex;
            return;
        }

        var skill = skills[skillIndex];
        var chosen = target;
        if (!CastCheckSelf(skill) || !CastCheckTarget(skill))
        {
            return;
        }

        if (CastCheckDistance(skill, out var destination))
        {
            RequestCast(skillIndex);
            animator?.SetBool(skill.name, true);

            // The check may have turned the target on the caster. A server that drops the request would not undo that.
            target = chosen;
        }
        else
        {
            WalkIntoRange(skill, destination);
            useSkillWhenCloser = skillIndex;
        }
    }

    /// <summary>Reached by name on every client that sees a cast of this player succeed.</summary>
    public void OnSkillCastFinished(Skill skill)
    {
        if (!NetSide.RequireClient() || this != localPlayer)
        {
            return;
        }

        animator?.SetBool(skill.name, false);
        if (pendingVelocityValid)
        {
            RequiredAgent.velocity = pendingVelocity;
        }
        else if (pendingSkill != NoSkill)
        {
            TryUseSkill(pendingSkill, ignoreState: true);
        }
        else if (skill.followupDefaultAttack)
        {
            TryUseSkill(DefaultAttack, ignoreState: true);
        }

        ForgetPendingActions();
    }

    [Command]
    public partial void CmdUseSkill(int skillIndex, Vector2 direction);

    private void OnCmdUseSkill(int skillIndex, Vector2 direction)
    {
        if (isFreeze || !IsFreeToAct || skillIndex < 0 || skillIndex >= skills.Count)
        {
            return;
        }

        if (activeMount is { } mount)
        {
            NetServer.Destroy(mount.Object);
        }

        if (skills[skillIndex] is { level: >= 1 } skill && skill.IsReady())
        {
            currentSkill = skillIndex;

            // Skills place their blow along the look direction, so a long vector would lengthen their reach.
            lookDirection = Utils.OrthonormalVector2(direction, lookDirection);
        }
    }

    /// <summary>
    /// While the key is held, the default attack repeats. One that needs a target picks its own, and a foe that is
    /// targeted but out of reach is walked to first.
    /// </summary>
    private void AttackKeyHandling()
    {
        if (!InputState.Current.IsDown(attackKey) || UIUtils.AnyInputActive() || IsSwinging
            || useSkillWhenCloser != NoSkill || skills.Count == 0 || !CastCheckSelf(skills[DefaultAttack]))
        {
            return;
        }

        var attack = skills[DefaultAttack];
        if (!CastCheckTarget(attack)
            && NearestMonster(static (player, monster) => player.CanAttack(monster)) is { } nearest
            && Vector2.Distance(Position, nearest.Position) <= AttackKeyReach)
        {
            Aim(nearest);

            // The server will agree, since it hears of the target before the cast.
            target = nearest;
        }

        // A strike that may be swung from anywhere lands only on a foe within its range, so the key walks there first.
        // A foe that no path leads to is left alone: the walk would end at the fence and wait there for good.
        if (target is { } foe && CanAttack(foe) && Utils.ClosestDistance(collider, foe.collider) > attack.castRange
            && foe.collider.ClosestPointOnBounds(Position) is var approach && CanWalkTo(approach))
        {
            WalkIntoRange(attack, approach);
            useSkillWhenCloser = DefaultAttack;
            return;
        }

        TryUseSkill(DefaultAttack);
    }

    private void ForgetPendingActions()
    {
        pendingSkill = NoSkill;
        pendingVelocityValid = false;
    }

    private void CastWhenCloser()
    {
        if (useSkillWhenCloser == NoSkill)
        {
            return;
        }

        if (target is not { } victim || !CanAttack(victim))
        {
            useSkillWhenCloser = NoSkill;
            return;
        }

        var skill = skills[useSkillWhenCloser];
        if (Utils.ClosestDistance(collider, victim.collider) <= ApproachRange(skill))
        {
            RequestCast(useSkillWhenCloser);
            useSkillWhenCloser = NoSkill;
        }
        else
        {
            WalkIntoRange(skill, victim.collider.ClosestPointOnBounds(Position));
        }
    }

    private void RequestCast(int skillIndex)
    {
        FaceAimOf(skills[skillIndex]);
        CmdUseSkill(skillIndex, lookDirection);
        swingEnd = Clock.Now + SwingSeconds;
    }

    private void FaceAimOf(Skill skill)
    {
        CastCheckDistance(skill, out var aim);
        lookDirection = Utils.OrthonormalVector2(aim - Position, lookDirection);
    }

    private float ApproachRange(Skill skill) => skill.castRange * attackToMoveRangeRatio;

    private bool CanWalkTo(Vector2 point)
    {
        var path = new NavMeshPath2D();
        return RequiredAgent.CalculatePath(point, path) && path.status == PathStatus.Complete;
    }

    private void WalkIntoRange(Skill skill, Vector2 destination)
    {
        RequiredAgent.stoppingDistance = ApproachRange(skill);
        RequiredAgent.destination = destination;
    }
}
