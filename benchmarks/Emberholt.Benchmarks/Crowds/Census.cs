namespace Emberholt.Benchmarks.Crowds;

/// <summary>Who is in an area of a peer's world and what they are doing, so that a figure can say what it measured.</summary>
internal sealed record Census(int Players, int Monsters, int Moving, int Casting, int Dead, int Drops)
{
    public static Census Take(Peer peer, Area area)
    {
        using var scope = peer.Enter();
        var present = Player.onlinePlayers.Values.Concat<Entity>(Monster.onlineMonsters)
            .Where(entity => area.Contains(entity.Position))
            .ToList();
        return new Census(
            present.Count(entity => entity is Player),
            present.Count(entity => entity is Monster),
            present.Count(entity => entity.IsMoving()),
            present.Count(entity => entity.state is EntityState.Casting or EntityState.MovingAndCasting),
            present.Count(entity => entity.state == EntityState.Dead),
            NetObjects.All.Count(identity => identity.Get<ItemDrop>() is not null && area.Contains(identity.Position)));
    }

    /// <summary>
    /// A change in the game that thins or stills the crowd must not pass for a gain in speed: one in twenty moves and one
    /// in twenty casts, and where the whole world is counted, one in two hundred lies dead awaiting its respawn.
    /// </summary>
    public Census Require(int players, int monsters, bool deaths = false)
    {
        var least = (players + monsters) / 20;
        return Players >= players && Monsters >= monsters && Moving >= least && Casting >= least
            && (!deaths || Dead >= least / 10)
            ? this
            : throw new InvalidOperationException($"Expected {players} players and {monsters} monsters at war: {this}.");
    }

    public override string ToString() =>
        $"{Players} players, {Monsters} monsters; {Moving} moving, {Casting} casting, {Dead} dead; {Drops} drops";
}
