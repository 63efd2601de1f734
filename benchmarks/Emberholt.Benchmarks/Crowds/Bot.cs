/*
 * Decides ten times a second what one simulated player does. TakeTurn picks Fight or Stroll from
 * the turn counter; both steer by filling the shared path, which Walk then follows. Decisions read
 * the server's own objects directly, but every effect goes out as a command over the link. The
 * position is kept here and reported at the end of each turn, whichever way the turn went.
 */
namespace Emberholt.Benchmarks.Crowds;

/// <summary>
/// Plays a character by a client's commands: by turns it fights, and it gathers its loot or strolls. It looks at the
/// server's world to decide, so the server's peer must be current.
/// </summary>
internal sealed class Bot(BotLink link, Player player, Area range, Random random)
{
    /// <summary>How often a client reports its position.</summary>
    public const float TurnSeconds = 0.1f;

    /// <summary>
    /// One cycle is 60 turns: 2 seconds of strolling, then 4 of fighting.
    /// </summary>
    private const int StrollTurns = 20;
    private const int FightTurns = 40;
    private const int TurnsBetweenLines = 1200;
    private const int DefaultAttack = 0;
    private const float SightRange = 6;

    private readonly List<Vector2> path = [];
    private readonly List<Collider> sighted = [];
    /// <summary>
    /// Taken from the player once; after that only Walk changes it, and the server learns of it
    /// through CmdMoved.
    /// </summary>
    private Vector2 position = player.Position;
    private Monster? foe;
    /// <summary>
    /// A random start keeps the bots from strolling, fighting and chatting in step with each other.
    /// </summary>
    private int turn = random.Next(TurnsBetweenLines);

    public void TakeTurn()
    {
        // Remainders 0 to 19 stroll and 20 to 59 fight. A fighting turn with no living monster in
        // sight becomes a stroll.
        if (++turn % (StrollTurns + FightTurns) >= StrollTurns && FindFoe() is { } monster)
        {
            Fight(monster);
        }
        else
        {
            Stroll();
        }

        link.Command(player.rubberbanding, "CmdMoved", arguments => arguments.WriteVector2(position));
        if (turn % TurnsBetweenLines == 0)
        {
            link.Command(player.chat, nameof(PlayerChat.CmdMsgLocal), arguments =>
            {
                arguments.WriteString("Does anyone have a potion to spare?");
                arguments.WriteInt32(PlayerChat.GlobalChannel);
            });
        }
    }

    /// <summary>
    /// Stays with one foe while it lives, even beyond sight range, and searches only when there is
    /// none. Stroll forgets the foe, so the next fighting phase chooses afresh.
    /// </summary>
    private Monster? FindFoe() =>
        foe is { health: > 0 } ? foe : foe = Nearest<Monster>(Utils.layerCombat, monster => monster.health > 0);

    /// <summary>
    /// Gives null when nothing qualifies. The shared list is cleared first, and colliders without a
    /// T drop out in OfType.
    /// </summary>
    private T? Nearest<T>(LayerMask layers, Func<T, bool> qualifies) where T : Component
    {
        sighted.Clear();
        PhysicsWorld.Current.OverlapCircle(position, SightRange, layers, sighted);
        return sighted.Select(collider => collider.Get<T>()).OfType<T>().Where(qualifies)
            .MinBy(found => Vector2.DistanceSquared(found.Position, position));
    }

    private void Fight(Monster monster)
    {
        if (player.target != monster)
        {
            link.Command(player, nameof(Player.CmdSetTarget), arguments => arguments.WriteIdentity(monster.Identity));
        }

        var attack = player.skills[DefaultAttack];
        // Measured to the edge of the collider, not its centre, so a large monster counts as
        // reached sooner.
        var gap = Vector2.Distance(monster.collider.ClosestPoint(position), position);
        if (gap > attack.castRange * player.attackToMoveRangeRatio)
        {
            // The goal is clamped to the bot's range, so a chase cannot lead the crowd out of its
            // area. The path is searched anew each turn because the monster moves.
            NavigationWorld.Current.FindPath(position, range.ClosestPoint(monster.Position), path);
            Walk();
        }
        else if (!player.InCastingState && attack.IsReady())
        {
            link.Command(player, nameof(Player.CmdUseSkill), arguments =>
            {
                arguments.WriteInt32(DefaultAttack);
                arguments.WriteVector2(monster.Position - position);
            });
        }
    }

    private void Stroll()
    {
        foe = null;
        if (Nearest<ItemDrop>(player.itemMask, drop => drop.IsFreeFor(player) && drop.IsNotMoving()) is { } loot)
        {
            NavigationWorld.Current.FindPath(position, range.ClosestPoint(loot.Position), path);
            if (player.DistanceTo(loot) <= Player.PickupReach)
            {
                link.Command(player, nameof(Player.CmdItemPickup), arguments => arguments.WriteObject(loot.Object));
            }
        }
        else if (path.Count == 0)
        {
            // Loot in sight goes first; a new random goal is drawn only once the last path is used
            // up.
            NavigationWorld.Current.FindPath(position, Crowd.PointIn(range, random), path);
        }

        Walk();
    }

    private void Walk()
    {
        // One turn's stride can pass several corners. With 0.5 to go and corners 0.3 and then 1
        // apart, the first is reached and the remaining 0.2 covers a fifth of the next leg. A
        // corner at zero distance is just removed, so nothing divides by zero.
        var stride = player.speed * TurnSeconds;
        while (path is [var corner, ..])
        {
            var distance = Vector2.Distance(position, corner);
            if (distance > stride)
            {
                position = Vector2.Lerp(position, corner, stride / distance);
                return;
            }

            position = corner;
            stride -= distance;
            path.RemoveAt(0);
        }
    }
}
