namespace Emberholt.Game.World;

/// <summary>
/// A plant that a player has set down. Once grown, it gives way to a chest, to its next stage, or to both.
/// </summary>
public partial class Vegetal : Summonable, IRoamer
{
    private static readonly PeerLocal<List<Vegetal>> OnlineVegetals = new(_ => []);

    /// <summary>A template that carries a <see cref="Chest"/>.</summary>
    public Template? chestTransform;

    /// <summary>A template that carries the next stage's <see cref="Vegetal"/>.</summary>
    public Template? vegetalTransform;

    /// <summary>Seconds of growing.</summary>
    public float timeTransfromation;

    /// <summary>Who planted the seed.</summary>
    public string? ownerName;

    /// <summary>Every plant that this peer has in its world.</summary>
    public static List<Vegetal> onlineVegetals => OnlineVegetals.Value;

    public float moveProbability { get; set; } = 0.1f;
    public float moveDistance { get; set; } = 3;
    public float followDistance { get; set; } = 5;
    public float attackToMoveRangeRatio { get; set; } = 0.8f;
    public Vector2 startPosition { get; private set; }

    private PlantMachine Machine => field ??= new PlantMachine(this);

    /// <summary>Spawns a plant where <paramref name="place"/> stands.</summary>
    public static void Plant(Template template, SceneObject place, string? planterName) =>
        SpawnAt<Vegetal>(template, place, plant => plant.ownerName = planterName);

    public override bool CanAttack(Entity target) => false;

    // A plant that nobody watches must still wither once it has turned, or it would stay for good.
    public override bool IsWorthUpdating() => health == 0 || base.IsWorthUpdating();

    public override void OnDeath()
    {
        base.OnDeath();
        Utils.InvokeMany(typeof(Vegetal), this, "OnDeath_");
    }

    protected override string UpdateServer() => Machine.UpdateServer();

    protected override void UpdateClient() => NetSide.RequireClient();

    protected override void OnCreate()
    {
        base.OnCreate();
        Utils.InvokeMany(typeof(Vegetal), this, "Awake_");
    }

    protected override void OnStartServer()
    {
        base.OnStartServer();
        StartFresh();
        Utils.InvokeMany(typeof(Vegetal), this, "OnStartServer_");
        Run(ChestTransformation(timeTransfromation));
    }

    protected override void OnStart()
    {
        onlineVegetals.Add(this);
        base.OnStart();
        startPosition = Position;
        Utils.InvokeMany(typeof(Vegetal), this, "Start_");
    }

    protected override void OnLateFrame() => AnimateState();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnlineVegetals.Of(Peer).Remove(this);
    }

    private static void SpawnAt<T>(Template template, SceneObject place, Action<T> prepare) where T : Entity
    {
        var grown = template.Build();
        grown.Position = place.Position;
        grown.Rotation = place.Rotation;
        prepare(grown.Require<T>());
        NetServer.Spawn(grown);
    }

    private IEnumerable<Wait> ChestTransformation(float delay)
    {
        yield return Wait.Seconds(delay);
        health = 0;
        if (chestTransform is not null)
        {
            SpawnAt<Chest>(chestTransform, Object, chest => (chest.respawn, chest.ownerName) = (false, ownerName));
        }

        if (vegetalTransform is not null)
        {
            Plant(vegetalTransform, Object, ownerName);
        }
    }

    /// <summary>A plant knows no safe zones, and never comes back.</summary>
    private sealed class PlantMachine(Vegetal plant) : RoamingMachine<Vegetal>(plant)
    {
        public override bool EventTargetEnteredSafeZone() => false;

        protected override string UpdateServer_DEAD() => Vanish();
    }
}
