namespace Emberholt.Game.World;

/// <summary>The base of chests, interactables and traps: things that fight nobody and come back where they stood.</summary>
public abstract class Fixture : Entity, IRoamer
{
    public bool respawn = true;

    /// <summary>Seconds that it stays hidden before it comes back.</summary>
    public float respawnTime = 10;

    /// <summary>When above 0, it dies by itself this many seconds after it started on the server.</summary>
    public float deadInTimer = -1;

    // Network times.
    internal double deathTimeEnd;
    internal double respawnTimeEnd;

    public float moveProbability { get; set; } = 0.1f;
    public float moveDistance { get; set; } = 3;
    public float followDistance { get; set; } = 5;
    public float attackToMoveRangeRatio { get; set; } = 0.8f;
    public Vector2 startPosition { get; private set; }

    public FixtureMachine Machine => field ??= new FixtureMachine(this);

    public override bool CanAttack(Entity target) => false;

    /// <summary>Death without loot, from which it comes back after <see cref="respawnTime"/>.</summary>
    internal void Perish()
    {
        base.OnDeath();
        respawnTimeEnd = NetTime.Now + respawnTime;
    }

    /// <summary>Switches on the look at <paramref name="index"/> alone. Without such a look, nothing changes.</summary>
    protected static void ShowLook(SceneObject[] looks, int index)
    {
        if (index >= looks.Length || looks[index].Active)
        {
            return;
        }

        foreach (var look in looks)
        {
            look.Active = false;
        }

        looks[index].Active = true;
    }

    protected override string UpdateServer() => Machine.UpdateServer();

    protected override void OnStartServer()
    {
        base.OnStartServer();
        StartFresh();
        if (deadInTimer > 0)
        {
            Run(DeadTimer(deadInTimer));
        }
    }

    // A fixture of the map outlives its server; its timers must not.
    protected override void OnStopServer()
    {
        base.OnStopServer();
        CancelRoutines();
    }

    protected override void OnStart()
    {
        base.OnStart();
        startPosition = Position;
    }

    private IEnumerable<Wait> DeadTimer(float delay)
    {
        yield return Wait.Seconds(delay);
        health = 0;
    }
}
