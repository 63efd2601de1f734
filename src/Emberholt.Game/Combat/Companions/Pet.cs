namespace Emberholt.Game.Combat;

/// <summary>A companion that follows its owner, fights and loots for it, and lends it skills.</summary>
public partial class Pet : Summonable, IRoamer
{
    /// <summary>How far from its owner it may be before it walks back.</summary>
    public float returnDistance = 5;

    /// <summary>How far from its place behind the owner it may be before it jumps there.</summary>
    public float teleportDistance = 15;

    /// <summary>Seconds that the body stays.</summary>
    public float deathTime = 2;

    /// <summary>The skills that it lends to its owner; the second from <see cref="levelMinSkillBonus2"/> on.</summary>
    public ScriptableSkill? skillBonus;
    public ScriptableSkill? skillBonus2;
    public int levelMinSkillBonus2;

    /// <summary>A buff that its owner has while it is out.</summary>
    public ScriptableSkill? skillPassive;

    private double deathTimeEnd;

    // These four share their dirty bits with fields of the entity, and peers expect that.
    [Replicated(Bit = 1)]
    public partial bool isShiny { get; set; }

    [Replicated(Bit = 2)]
    private partial long _experience { get; set; }

    /// <summary>Attacks whatever attacks its owner.</summary>
    [Replicated(Bit = 3)]
    public partial bool defendOwner { get; set; }

    /// <summary>Attacks whatever its owner hits.</summary>
    [Replicated(Bit = 4)]
    public partial bool autoAttack { get; set; } = true;

    public float followDistance { get; set; } = 10;

    public float attackToMoveRangeRatio { get; set; } = 0.8f;

    public override float speed => owner?.speed ?? base.speed;

    public bool HasDeathTimeElapsed => NetTime.Now >= deathTimeEnd;

    // A pet never wanders, and its home moves with its owner.
    float IRoamer.moveProbability => 0;

    float IRoamer.moveDistance => 0;

    Vector2 IRoamer.startPosition => owner?.petDestination ?? Position;

    private PetMachine Machine => field ??= new PetMachine(this);

    public override bool IsWorthUpdating() => true;

    public override bool CanAttack(Entity target) => base.CanAttack(target) && target switch
    {
        Monster => true,
        GuildFlag => target.rewardOwner != owner?.guild.name,
        Player => target != owner,
        _ => false,
    };

    public override void OnAggro(Entity? entity)
    {
        if (IsServer && entity is not null && CanAttack(entity))
        {
            TargetIfNearer(entity);
            Utils.InvokeMany(typeof(Pet), this, "OnAggro_", entity);
        }
    }

    /// <summary>Its owner earns, and answers for, whatever it hits.</summary>
    public override void DealDamageAt(
        Entity? target,
        int amount,
        float stunChance = 0,
        float stunTime = 0,
        bool fromDot = false,
        bool fromPctDamage = false)
    {
        if (!NetSide.RequireServer() || target is not { health: > 0 } || owner is not { } player)
        {
            return;
        }

        base.DealDamageAt(target, amount, stunChance, stunTime, fromDot, fromPctDamage);
        player.OnDamageDealtTo(target);
        Utils.InvokeMany(typeof(Pet), this, "DealDamageAt_", target, amount);
    }

    public override void OnDeath()
    {
        base.OnDeath();
        deathTimeEnd = NetTime.Now + deathTime;
        SyncToOwnerItem();
        Utils.InvokeMany(typeof(Pet), this, "OnDeath_");
    }

    /// <summary>On the server: gives the pet a new name, for its observers too.</summary>
    public void Rename(string newName)
    {
        name = newName;
        Get<NetworkName>()?.Announce();
    }

    [Command]
    public partial void CmdSetAutoAttack(bool value);

    [Command]
    public partial void CmdSetDefendOwner(bool value);

    protected override void OnCreate()
    {
        base.OnCreate();
        Utils.InvokeMany(typeof(Pet), this, "Awake_");
    }

    protected override void OnStartServer()
    {
        base.OnStartServer();
        AddTemplateSkills();
        Utils.InvokeMany(typeof(Pet), this, "OnStartServer_");
    }

    protected override void OnStart()
    {
        base.OnStart();
        Utils.InvokeMany(typeof(Pet), this, "Start_");
    }

    protected override string UpdateServer() => Machine.UpdateServer();

    protected override void OnDestroy()
    {
        if (IsServer && NetServer.IsActive && owner is { } player)
        {
            SyncToOwnerItem();
            if (skillPassive is not null)
            {
                player.RemoveBuff(skillPassive.name);
            }

            GameServer.Rules<IPetRules>()?.OnPetChanged(player);
        }

        Utils.InvokeMany(typeof(Pet), this, "OnDestroy_");
    }

    private void OnCmdSetAutoAttack(bool value) => autoAttack = value;

    private void OnCmdSetDefendOwner(bool value) => defendOwner = value;
}
