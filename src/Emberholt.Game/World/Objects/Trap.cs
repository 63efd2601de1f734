/*
 * Runs a trap from the server: TrapLoop waits a random time, kills the players within reach, then
 * sets the replicated stateTrap and starts TrapBack, which resets it after a second. Clients only
 * turn stateTrap into a look.
 */
namespace Emberholt.Game.World;

/// <summary>Springs by itself at random intervals, and kills every player who stands on it.</summary>
public partial class Trap : Fixture
{
    private const byte AtRest = 0;
    private const byte Sprung = 1;
    /// <summary>
    /// Must stay above SprungSeconds: the loop waits at least 1.2 s and TrapBack takes 1 s, so the
    /// trap is at rest again before it next springs.
    /// </summary>
    private const float ShortestWait = 1.2f;
    private const float LongestWait = 3;
    private const float SprungSeconds = 1;
    private const float Radius = 0.8f;

    private static readonly PeerLocal<Collider[]> hitsBuffer = new(_ => new Collider[100]);

    /// <summary>The look at rest, then the sprung one.</summary>
    public SceneObject[] stateObj = [];

    [Replicated(Bit = 11)]
    public partial byte stateTrap { get; set; }

    protected override void OnStartServer()
    {
        base.OnStartServer();
        stateTrap = AtRest;
        Run(TrapLoop());
    }

    protected override void UpdateClient()
    {
        if (NetSide.RequireClient())
        {
            ShowLook(stateObj, stateTrap);
        }
    }

    private IEnumerable<Wait> TrapLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Between(ShortestWait, LongestWait));
            KillPlayersOnIt();
            stateTrap = Sprung;
            Run(TrapBack());
        }
    }

    private IEnumerable<Wait> TrapBack()
    {
        yield return Wait.Seconds(SprungSeconds);
        stateTrap = AtRest;
    }

    private void KillPlayersOnIt()
    {
        var hits = hitsBuffer.Value;
        // Only the first count entries belong to this query; the reused buffer may hold older hits
        // behind them.
        var count = PhysicsWorld.Current.OverlapCircle(Position, Radius, Utils.layerCombat, hits);
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (hit.Object.GetInParents<Entity>() is Player { health: > 0, invincible: false } victim)
            {
                // Sent before health is cleared, as the remaining health is the damage reported.
                // Once it is 0, another collider of the same player no longer matches.
                victim.RpcOnDamageReceived(victim.health, DamageType.Normal);
                victim.health = 0;
            }
        }
    }
}
