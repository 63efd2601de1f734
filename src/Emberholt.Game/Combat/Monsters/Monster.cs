namespace Emberholt.Game.Combat;

/// <summary>
/// An enemy. The server makes it roam near home, chase, cast its skills in turn and come back after death; clients
/// only animate it.
/// </summary>
public partial class Monster : Entity
{
    /// <summary>A newcomer takes the aggro when it is nearer than this fraction of the current target's distance.</summary>
    private const double AggroSwitchRatio = 0.8;

    private static readonly PeerLocal<List<Monster>> OnlineMonsters = new(_ => []);

    /// <summary>The chance per second of starting a random walk while idle.</summary>
    public float moveProbability = 0.1f;

    /// <summary>The radius of random walks around home.</summary>
    public float moveDistance = 3;

    /// <summary>How far from home a target may be before the monster gives up.</summary>
    public float followDistance = 5;

    /// <summary>The fraction of the cast range at which a chase stops.</summary>
    public float attackToMoveRangeRatio = 0.8f;

    /// <summary>Drops the target after every cast.</summary>
    public bool randomAggro;

    /// <summary>A guard attacks only murderers, and stays dead while the village is under attack.</summary>
    public bool isGuard;

    /// <summary>Equipped at the start, since a projectile skill cannot be cast without a weapon.</summary>
    public WeaponItem? weapon;

    public long rewardExperience = 10;
    public long rewardSkillExperience = 2;
    public int lootGoldMin;
    public int lootGoldMax = 10;
    public ItemDropChance[] dropChances = [];
    public bool managedOutisedMonster;

    /// <summary>Seconds that a corpse without <see cref="respawn"/> stays.</summary>
    public float deathTime = 30;
    public bool respawn = true;

    /// <summary>Seconds from death to respawn.</summary>
    public float respawnTime = 10;

    // Network times, which the game server's death step sets.
    public double deathTimeEnd;
    public double respawnTimeEnd;

    /// <summary>Home.</summary>
    public Vector2 startPosition;

    /// <summary>The skill cast last; the next choice starts after it.</summary>
    public int lastSkill = NoSkill;

    /// <summary>Every monster that this peer has in its world, dead or alive.</summary>
    public static List<Monster> onlineMonsters => OnlineMonsters.Value;

    public bool HasLoot() => gold > 0 || inventory.Any(slot => slot.amount > 0);

    /// <summary>The next skill in turn that can be cast now, or <see cref="Entity.NoSkill"/>.</summary>
    public int NextSkill()
    {
        for (var i = 1; i <= skills.Count; i++)
        {
            var index = (lastSkill + i) % skills.Count;
            if (CastCheckSelf(skills[index]))
            {
                return index;
            }
        }

        return NoSkill;
    }

    public float CurrentCastRange() => EventSkillRequest() ? skills[currentSkill].castRange : 0;

    public void ForceWarpStartPosition()
    {
        RequiredAgent.Warp(startPosition);
        RpcForceWarp(startPosition);
    }

    public override bool CanAttack(Entity target) => target is Player && base.CanAttack(target);

    public override void OnAggro(Entity? entity)
    {
        if (!IsServer || entity is null || !CanAttack(entity))
        {
            return;
        }

        if (isGuard && entity is Player player && !player.IsMurderer())
        {
            return;
        }

        if (target is not { } current
            || AggroSwitchRatio * Vector2.Distance(Position, current.Position) > Vector2.Distance(Position, entity.Position))
        {
            target = entity;
        }

        Utils.InvokeMany(typeof(Monster), this, "OnAggro_", entity);
    }

    /// <summary>Also drops the buffs of givers who have run off, so that poisoning and fleeing wins nothing.</summary>
    public override void CleanupBuffs()
    {
        base.CleanupBuffs();
        for (var i = 0; i < buffs.Count; i++)
        {
            if (Utils.GetEntityWithNetID(buffs[i].giverEntity) is { } giver && IsTooFarToFollow(giver))
            {
                buffs.RemoveAt(i--);
            }
        }
    }

    public override void OnDeath() => GameServer.Rules<IMonsterRules>()?.OnDeath(this);

    /// <summary>What death does to any entity, without the monster's timers and loot.</summary>
    public void OnEntityDeath() => base.OnDeath();

    protected override void OnCreate()
    {
        base.OnCreate();
        Utils.InvokeMany(typeof(Monster), this, "Awake_");
    }

    protected override void OnStartServer()
    {
        base.OnStartServer();
        health = healthMax;
        mana = manaMax;
        if (ScriptableLoots.GetDropForLevel(level) is { } band)
        {
            // A union, since a monster of the map starts again each time its peer hosts a game.
            dropChances = [.. dropChances.Union(band)];
        }

        foreach (var skill in skillTemplates)
        {
            skills.Add(new Skill(skill));
        }

        if (weapon is not null)
        {
            equipment.Add(new ItemSlot(new Item(weapon)));
        }

        Utils.InvokeMany(typeof(Monster), this, "OnStartServer_");
    }

    protected override void OnStart()
    {
        base.OnStart();
        startPosition = Position;
        Utils.InvokeMany(typeof(Monster), this, "Start_");
    }

    // A monster of the map is switched off, not destroyed, when it leaves a peer's world.
    protected override void OnEnabled() => onlineMonsters.Add(this);

    protected override void OnDisabled() => OnlineMonsters.Of(Peer).Remove(this);

    private bool IsTooFarToFollow(Entity other) =>
        Vector2.Distance(startPosition, other.collider.ClosestPointOnBounds(Position)) > followDistance;
}
