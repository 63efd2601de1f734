namespace Emberholt.Game.Items;

/// <summary>A fixture that a player opens. Opening kills it, and its death scatters its loot for the opener.</summary>
public partial class Chest : Fixture
{
    private static readonly PeerLocal<List<Chest>> OnlineChests = new(_ => []);

    public int lootGoldMin;

    /// <summary>The roll stays below it, unless it equals <see cref="lootGoldMin"/>.</summary>
    public int lootGoldMax = 10;
    public ItemDropChance[] dropChances = [];

    /// <summary>Seconds that it stays in sight once opened.</summary>
    public float deathTime = 30;
    public ScriptableQuest? canOpenOnlyWithQuest;

    /// <summary>Only a player in PvP mode may open it.</summary>
    public bool pvpOn;

    /// <summary>Opening it takes a cast of the "OpenChest" skill.</summary>
    public bool needCast;

    /// <summary>Whose plant became this chest; none for a placed one.</summary>
    public string? ownerName;
    public byte levelMinJeweler;

    /// <summary>It gives exactly one row of its table, whatever that row's probability.</summary>
    public bool onlyOneLoot;

    /// <summary>Every chest that this peer has in its world.</summary>
    public static List<Chest> onlineChests => OnlineChests.Value;

    public override void OnDeath()
    {
        base.OnDeath();
        deathTimeEnd = NetTime.Now + deathTime;
        respawnTimeEnd = deathTimeEnd + respawnTime;
        gold = Dice.Below(lootGoldMin, lootGoldMax);
        if (!onlyOneLoot)
        {
            dropChances.RollInto(inventory);
        }
        else if (dropChances.PickOne()?.item is { } asset)
        {
            inventory.Add(new ItemSlot(new Item(asset)));
        }

        Utils.InvokeMany(typeof(Chest), this, "OnDeath_");
    }

    protected override void UpdateClient()
    {
        if (NetSide.RequireClient())
        {
            UpdateClient_ItemDrop();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Utils.InvokeMany(typeof(Chest), this, "Awake_");
    }

    protected override void OnStartServer()
    {
        base.OnStartServer();
        Utils.InvokeMany(typeof(Chest), this, "OnStartServer_");
    }

    protected override void OnStart()
    {
        base.OnStart();
        Utils.InvokeMany(typeof(Chest), this, "Start_");
    }

    // A chest of the map is switched off, not destroyed, when it leaves a peer's world.
    protected override void OnEnabled() => onlineChests.Add(this);

    protected override void OnDisabled() => OnlineChests.Of(Peer).Remove(this);

    protected override void OnLateFrame() => AnimateState();

    private void UpdateClient_ItemDrop() => MakeWayForDrops();

    private void OnDeath_ItemDrop()
    {
        if (NetSide.RequireServer())
        {
            AddonItemDrop.ScatterLootOf(this);
        }
    }
}
