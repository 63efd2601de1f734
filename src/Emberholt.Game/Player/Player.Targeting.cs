namespace Emberholt.Game.Players;

// Choosing a monster to fight, and the indicator that marks it.
public partial class Player
{
    public Template? indicatorPrefab;

    /// <summary>The one instance of <see cref="indicatorPrefab"/>. It goes with the object that it marks.</summary>
    public SceneObject? indicator
    {
        get => field.OrNone();
        private set;
    }

    /// <summary>Chosen during a cast, and taken over when the cast ends.</summary>
    [Replicated(Bit = 37)]
    public partial Entity? nextTarget { get; set; }

    /// <remarks>While a window is open, Tab is the interface's: it goes from button to button and targets nothing.</remarks>
    public void TargetNearest()
    {
        if (NetSide.RequireClient() && InputState.Current.WasPressed(targetNearestKey)
            && NearestMonster(static (_, monster) => monster.health > 0) is { } nearest)
        {
            Aim(nearest);
        }
    }

    public void SetIndicatorViaParent(SceneObject parent) => PlaceIndicator(parent, parent.Position);

    public void SetIndicatorViaPosition(Vector2 pos) => PlaceIndicator(null, pos);

    public void ClearIndicatorIfNoParent()
    {
        if (indicator is { Parent: null })
        {
            indicator.Destroy();
            indicator = null;
        }
    }

    [Command]
    public partial void CmdSetTarget(NetIdentity? ni);

    private void OnCmdSetTarget(NetIdentity? ni)
    {
        if (ni is null)
        {
            return;
        }

        if (state is EntityState.Idle or EntityState.Moving or EntityState.Stunned)
        {
            target = ni.Get<Entity>();
        }
        else if (InCastingState)
        {
            nextTarget = ni.Get<Entity>();
        }
    }

    private void Aim(Monster monster)
    {
        SetIndicatorViaParent(monster.Object);
        CmdSetTarget(monster.Identity);
    }

    private Monster? NearestMonster(Func<Player, Monster, bool> qualifies)
    {
        Monster? nearest = null;
        var least = float.MaxValue;
        var roots = Scene.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] is not { Tag: "Monster", Active: true } root || root.Get<Monster>() is not { } monster)
            {
                continue;
            }

            var distance = Vector2.DistanceSquared(Position, monster.Position);
            if (distance < least && qualifies(this, monster))
            {
                (nearest, least) = (monster, distance);
            }
        }

        return nearest;
    }

    private void PlaceIndicator(SceneObject? parent, Vector2 position)
    {
        indicator ??= indicatorPrefab?.Instantiate();
        indicator?.SetParent(parent);
        indicator?.Position = position;
    }
}
