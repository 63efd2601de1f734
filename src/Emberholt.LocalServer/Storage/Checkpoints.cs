namespace Emberholt.LocalServer.Storage;

/// <summary>
/// Saves the world one instant at a time. A checkpoint copies every character in the world between two steps, and writes
/// them in one transaction with the rows committed since the last one. However the process ends, a thing that moved
/// between characters, or between a character and such a row, is therefore in exactly one place.
/// </summary>
public sealed class Checkpoints
{
    private readonly Store store;
    private readonly Clock clock;
    private readonly HashSet<Player> watched = [];
    private readonly List<Player> leaving = [];
    private readonly Dictionary<Player, CharacterRecord> records = [];
    private readonly Predicate<Player> forget;
    private List<CharacterRecord> taken = [];
    private List<Action<Sql>> committed = [];
    private bool requested;

    public Checkpoints(Store store, Clock clock)
    {
        this.store = store;
        this.clock = clock;
        forget = Forget;
    }

    /// <summary>Asks for a checkpoint at the end of this frame.</summary>
    public void Request() => requested = true;

    /// <summary>
    /// Writes rows in this frame's checkpoint. The action runs later and on another thread: give it copies of values,
    /// never live objects.
    /// </summary>
    public void Commit(Action<Sql> write)
    {
        committed.Add(write);
        Request();
    }

    internal void Watch(Player player) => watched.Add(player);

    /// <summary>
    /// Its object lasts, and others can still deal with it, until the frame ends. So it is saved after that.
    /// </summary>
    internal void Release(Player player)
    {
        leaving.Add(player);
        var (name, now) = (player.name, clock.UtcNow);
        Commit(sql => CharacterTable.Touch(sql, name, now));
    }

    /// <summary>Must not be called in the middle of a rule, where a thing may be half moved.</summary>
    internal void TakeIfRequested()
    {
        if (requested || leaving.Count > 0)
        {
            requested = false;
            Take();
        }
    }

    private void Take()
    {
        // A checkpoint that the store still holds, or holds again after a failure, must write the instant it was given;
        // its records are then left to it, and this one is copied afresh.
        if (store.IsWriting)
        {
            records.Clear();
            taken = [];
        }

        taken.Clear();
        foreach (var player in watched)
        {
            if (!records.TryGetValue(player, out var record))
            {
                records[player] = record = new CharacterRecord();
            }

            taken.Add(CharacterSaver.Capture(player, record));
        }

        var (characters, rows, now) = (taken, committed, clock.UtcNow);
        committed = [];
        watched.RemoveWhere(forget);
        leaving.RemoveAll(player => player.Object.IsDestroyed);
        store.Write(sql =>
        {
            rows.ForEach(write => write(sql));
            characters.ForEach(record => CharacterTable.Update(sql, record, now));
        });
    }

    private bool Forget(Player player)
    {
        if (!player.Object.IsDestroyed)
        {
            return false;
        }

        records.Remove(player);
        return true;
    }
}
