namespace Emberholt.Game.Combat;

/// <summary>
/// An enemy. The server makes it roam near home, chase, cast its skills in turn and come back after death; clients
/// only animate it.
/// </summary>
public partial class Monster : Entity, IRoamer
{
    private static readonly PeerLocal<List<Monster>> OnlineMonsters = new(_ => []);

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

    /// <summary>Every monster that this peer has in its world, dead or alive.</summary>
    public static List<Monster> onlineMonsters => OnlineMonsters.Value;

    public float moveProbability { get; set; } = 0.1f;
    public float moveDistance { get; set; } = 3;
    public float followDistance { get; set; } = 5;
    public float attackToMoveRangeRatio { get; set; } = 0.8f;
    public Vector2 startPosition { get; set; }

    public MonsterMachine Machine => field ??= new MonsterMachine(this);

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

        TargetIfNearer(entity);
        Utils.InvokeMany(typeof(Monster), this, "OnAggro_", entity);
    }

    /// <summary>Also drops the buffs of givers who have run off, so that poisoning and fleeing wins nothing.</summary>
    public override void CleanupBuffs()
    {
        base.CleanupBuffs();
        for (var i = 0; i < buffs.Count; i++)
        {
            if (Utils.GetEntityWithNetID(buffs[i].giverEntity) is { } giver && Machine.IsTooFarToFollow(giver))
            {
                buffs.RemoveAt(i--);
            }
        }
    }

    public override void OnDeath() => GameServer.Rules<IMonsterRules>()?.OnDeath(this);

    /// <summary>What death does to any entity, without the monster's timers and loot.</summary>
    public void OnEntityDeath() => base.OnDeath();

    protected override string UpdateServer()
    {
        if (hasRewardOwner && rewardOwner is not null && !InCombatTimer)
        {
            rewardOwner = null;
        }

        return Machine.UpdateServer();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Utils.InvokeMany(typeof(Monster), this, "Awake_");
    }

    protected override void OnStartServer()
    {
        base.OnStartServer();
        StartFresh();
        if (ScriptableLoots.GetDropForLevel(level) is { } band)
        {
            // A union, since a monster of the map starts again each time its peer hosts a game.
            dropChances = [.. dropChances.Union(band)];
        }

        // A death fills the inventory with a roll of each row and the gold, and empties it again. Room for all of it
        // now, while the world is being made, spares growing two lists at each monster's first death in the battle.
        inventory.Reserve(dropChances.Length + 1);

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
}
