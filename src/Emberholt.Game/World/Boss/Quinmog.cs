namespace Emberholt.Game.World;

/// <summary>
/// Turns the fight against the world boss into five steps, which follow its health. The monster beside it does the
/// fighting. The waves of adds and the shared loot lie in the files beside this one.
/// </summary>
public partial class Quinmog : NetComponent
{
    private const int LastStep = 4;
    private const int RedStep = 3;
    private const double SecondsUntilReset = 20;
    private const float LooterRange = 15;
    private const float HomeTolerance = 0.05f;

    private static readonly float[] ScaleOfStep = [1, 1.2f, 1.6f, 2.4f, 3];
    private static readonly Rgba Red = new(255, 0, 0);

    public Monster boss = null!;
    public SceneObject? criticalIndicator;
    public SceneObject? attackIndicator;
    public SceneObject? defenseIndicator;
    public BuffSkill? criticalBuff;
    public BuffSkill? defenseBuff;
    public BuffSkill? attackBuff;
    public BuffSkill? speedDeBuff;
    public ScriptableSkill[] baseSkillsStep3 = [];

    private ScriptableSkill[] baseSkills = [];

    /// <summary>0 at rest, up to 4.</summary>
    [Replicated(Bit = 0)]
    public partial int step { get; set; }

    private bool IsAtRest => step == 0 && boss.health == boss.healthMax && boss.killerNetID == 0
        && Vector2.Distance(Position, boss.startPosition) < HomeTolerance;

    protected override void OnStart() => baseSkills = boss.skillTemplates;

    // Coming into view sets the scale, so the frame step would see no change and keep the colour of another fight.
    protected override void OnStartClient() => boss.spritEntityRO?.Color = step >= RedStep ? Red : Rgba.White;

    protected override void OnFrame()
    {
        if (IsClient)
        {
            criticalIndicator?.Active = boss.HasBuff(criticalBuff);
            defenseIndicator?.Active = boss.HasBuff(defenseBuff);
            attackIndicator?.Active = boss.HasBuff(attackBuff);
        }

        DrawStep();
        if (IsServer)
        {
            StepOnServer();
        }
    }

    private static void Give(Entity receiver, BuffSkill? buff)
    {
        if (buff is not null)
        {
            receiver.AddOrRefreshBuff(new Buff(giver: null, buff, level: 1));
        }
    }

    private void DrawStep()
    {
        if (step is < 0 or > LastStep || Object.LocalScale.X == ScaleOfStep[step])
        {
            return;
        }

        Object.LocalScale = new Vector2(ScaleOfStep[step]);

        // A client may hear of the last two steps at once.
        if (step is 0 or >= RedStep)
        {
            boss.spritEntityRO?.Color = step == 0 ? Rgba.White : Red;
        }
    }

    private void StepOnServer()
    {
        if (boss.health == 0)
        {
            if (step == LastStep)
            {
                SpawnLoots();
                EndFight();
            }

            return;
        }

        if (boss.lastCombatTime + SecondsUntilReset < NetTime.Now && !IsAtRest)
        {
            EndFight();
            boss.Revive();
            boss.ForceWarpStartPosition();
            boss.killerNetID = 0;
        }

        Advance();
    }

    private void Advance()
    {
        switch (step, boss.HealthPercent)
        {
            case (0, <= 0.9f):
                step = 1;
                Run(Step1Spawn());
                break;
            case (1, <= 0.7f):
                SlowAndMarkEnemies();
                step = 2;
                Run(Step2Spawn());
                Give(boss, defenseBuff);
                break;
            case (2, <= 0.5f):
                step = 3;
                Run(Step3Spawn());
                Give(boss, criticalBuff);
                UseSkills(baseSkillsStep3);
                break;
            case (3, <= 0.3f):
                step = LastStep;
                Give(boss, attackBuff);
                CallBrood();
                break;
        }
    }

    private void SlowAndMarkEnemies()
    {
        foreach (var enemy in SkillReach.Around<Entity>(Position, LooterRange, Utils.layerCombat).Where(boss.CanAttack))
        {
            Give(enemy, speedDeBuff);
            looters.Add(enemy.NetId);
        }
    }

    private void EndFight()
    {
        step = 0;
        looters.Clear();
        UseSkills(baseSkills);
    }

    private void UseSkills(ScriptableSkill[] templates)
    {
        // The skill in use may have no place in a shorter list.
        if (boss.currentSkill >= templates.Length)
        {
            boss.CancelCastSkill();
            boss.currentSkill = Entity.NoSkill;
            boss._state = boss.state == EntityState.Casting ? EntityState.Idle : boss.state;
        }

        boss.skillTemplates = templates;
        boss.skills.Clear();
        foreach (var template in templates)
        {
            boss.skills.Add(new Skill(template));
        }
    }
}
