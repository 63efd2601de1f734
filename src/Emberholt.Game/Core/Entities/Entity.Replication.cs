namespace Emberholt.Game.Core;

// What the server replicates of every entity. A kind numbers its own properties from bit 11 on.
public abstract partial class Entity
{
    [ReplicatedCollection(0)]
    public readonly SyncListSkill skills = [];

    [ReplicatedCollection(1)]
    public readonly SyncListBuff buffs = [];

    /// <summary>The bag or, on monsters and chests, the loot.</summary>
    [ReplicatedCollection(2)]
    public readonly SyncListItemSlot inventory = [];

    [ReplicatedCollection(3)]
    public readonly SyncListItemSlot equipment = [];

    [Replicated(Bit = 0)]
    public partial string _state { get; set; } = EntityState.Idle;

    /// <summary>Network time of the last hit dealt or taken.</summary>
    [Replicated(Bit = 1)]
    public partial double lastCombatTime { get; set; }

    /// <summary>None while the target is not spawned on this peer.</summary>
    [Replicated(Bit = 2)]
    public partial Entity? target { get; set; }

    /// <summary>Set by the game server to hide an administrator.</summary>
    [Replicated(Bit = 3)]
    public partial bool m_AdminHide { get; set; }

    [Replicated(Bit = 4, Changed = nameof(OnLevelChanged))]
    public partial int level { get; set; } = 1;

    /// <summary>A value of the game server's that no rule here reads.</summary>
    [Replicated(Bit = 5)]
    public partial double combatTimer { get; set; }

    /// <summary>As stored; rules go through <see cref="health"/>, which keeps it within its bounds.</summary>
    [Replicated(Bit = 6)]
    public partial int _health { get; private set; } = 1;

    /// <summary>Health in whole percent, as it was when last written.</summary>
    [Replicated(Bit = 7)]
    public partial byte healthPct { get; private set; } = 100;

    [Replicated(Bit = 8)]
    private partial int _mana { get; set; } = 1;

    /// <summary>The index in <see cref="skills"/> of the skill being cast, or <see cref="NoSkill"/>.</summary>
    [Replicated(Bit = 9)]
    public partial int currentSkill { get; set; } = NoSkill;

    [Replicated(Bit = 10)]
    private partial long _gold { get; set; }

    /// <summary>One of the names in <see cref="EntityState"/>.</summary>
    public string state => _state;

    [ObserversCall]
    public partial void RpcForceWarp(Vector2 position);

    private void OnRpcForceWarp(Vector2 position) => agent?.Warp(position);
}
