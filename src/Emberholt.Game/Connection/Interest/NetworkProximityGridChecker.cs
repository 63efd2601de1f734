namespace Emberholt.Game.Connection;

/// <summary>
/// Decides who observes its object: the connections whose players stand in its cell of a shared grid, or in one of the
/// eight cells around it.
/// </summary>
public sealed class NetworkProximityGridChecker : NetInterest
{
    /// <summary>World units across the three by three cells.</summary>
    public const int visRange = 27;

    private const int Resolution = visRange / 3;

    // Spreads the rebuilds of objects that were spawned together over this many parts of the interval.
    private const int Turns = 32;

    private static readonly PeerLocal<Grid2D<NetConnection>> Grid = new(_ => new());

    /// <summary>Seconds between rebuilds of the observers.</summary>
    public float visUpdateInterval = 1;

    /// <summary>While set, nobody observes the object.</summary>
    public bool forceHidden;

    // Where the owner's connection is kept in the grid, if this is its player and it is in. A cell and a flag rather
    // than an optional cell, whose flag would take a word of its own in each of the checkers spawned every frame.
    private Cell previous;
    private bool inGrid;
    private double m_VisUpdateTime;
    private List<Drawable>? hiddenOnHost;

    private static Grid2D<NetConnection> grid => Grid.Value;

    /// <summary>Halves round to the even cell.</summary>
    public static Cell CellOf(Vector2 position) =>
        new((int)MathF.Round(position.X / Resolution), (int)MathF.Round(position.Y / Resolution));

    protected override void OnStartServer()
    {
        m_VisUpdateTime = Clock.Now - visUpdateInterval * (NetId % Turns) / Turns;

        // At once, or whatever rebuilds before a new player's first frame would vanish from it for a whole interval.
        KeepPlayerInGrid();
    }

    protected override void OnFrame()
    {
        if (!IsServer || !Identity.IsSpawned)
        {
            return;
        }

        KeepPlayerInGrid();
        var now = Clock.Now;
        if (now - m_VisUpdateTime > visUpdateInterval)
        {
            Identity.RebuildObservers();
            m_VisUpdateTime = now;
        }
    }

    protected override void OnStopServer() => LeaveGrid();

    protected override void CollectObservers(HashSet<NetConnection> observers, bool initial)
    {
        if (!forceHidden)
        {
            grid.GetWithNeighbours(CellOf(Position), observers);
        }
    }

    protected override bool IsVisibleTo(NetConnection connection)
    {
        if (forceHidden || connection.Player is not { } player)
        {
            return false;
        }

        var (own, other) = (CellOf(Position), CellOf(player.Position));
        return Math.Abs(own.X - other.X) <= 1 && Math.Abs(own.Y - other.Y) <= 1;
    }

    protected override void SetHostVisibility(bool visible)
    {
        if (visible)
        {
            // Only what was hidden here comes back; the object may keep other parts off for reasons of its own.
            hiddenOnHost?.ForEach(static drawable => drawable.Enabled = true);
            hiddenOnHost = null;
        }
        else if (hiddenOnHost is null)
        {
            Object.CollectInChildren(hiddenOnHost = []);
            hiddenOnHost.RemoveAll(static drawable => !drawable.Enabled);
            hiddenOnHost.ForEach(static drawable => drawable.Enabled = false);
        }
    }

    private void KeepPlayerInGrid()
    {
        if (Identity.IsPlayer && CellOf(Position) is var cell && (!inGrid || cell != previous))
        {
            LeaveGrid();
            grid.Add(cell, OwnerConnection!);
            (previous, inGrid) = (cell, true);
        }
    }

    private void LeaveGrid()
    {
        if (inGrid)
        {
            grid.Remove(previous, OwnerConnection!);
            inGrid = false;
        }
    }
}
