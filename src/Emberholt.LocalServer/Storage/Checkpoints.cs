namespace Emberholt.LocalServer.Storage;

/// <summary>
/// Saves the world one instant at a time. A checkpoint copies every character in the world between two steps, and writes
/// them in one transaction with the rows committed since the last one. However the process ends, a thing that moved
/// between characters, or between a character and such a row, is therefore in exactly one place.
/// </summary>
public sealed class Checkpoints(Store store, Clock clock)
{
    private readonly HashSet<Player> watched = [];
    private List<Action<Sql>> committed = [];
    private bool requested;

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

    internal void Release(Player player)
    {
        if (!watched.Remove(player))
        {
            return;
        }

        var (record, now) = (CharacterSaver.Capture(player), clock.UtcNow);
        Commit(sql =>
        {
            CharacterTable.Update(sql, record, now);
            CharacterTable.Touch(sql, record.Name, now);
        });
    }

    /// <summary>Must not be called in the middle of a rule, where a thing may be half moved.</summary>
    internal void TakeIfRequested()
    {
        if (!requested)
        {
            return;
        }

        requested = false;
        if (watched.Count == 0 && committed.Count == 0)
        {
            return;
        }

        var (records, rows, now) = (watched.Select(CharacterSaver.Capture).ToList(), committed, clock.UtcNow);
        committed = [];
        store.Write(sql =>
        {
            rows.ForEach(write => write(sql));
            records.ForEach(record => CharacterTable.Update(sql, record, now));
        });
    }
}
