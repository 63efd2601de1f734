namespace Emberholt.Net.Replication;

/// <summary>
/// A value that follows from one list's items alone, worked out again only after the list has changed. Its holder
/// counts the changes of its lists, by <see cref="ReplicatedList{T}.Revised"/>, and passes the count to each read, so
/// that a read need not reach the list to learn that nothing has changed. Keep it in a field that is not read-only.
/// </summary>
public struct ListDigest<T>
{
    private T value;

    // The holder's count when the value was worked out. Counts start at 1, so a new digest holds nothing yet.
    private long revision;

    /// <param name="revision">Above 0, and raised at every change of <paramref name="list"/>.</param>
    public T Of<TItem>(long revision, ReplicatedList<TItem> list, Func<ReplicatedList<TItem>, T> compute)
    {
        if (this.revision != revision)
        {
            value = compute(list);
            this.revision = revision;
        }

        return value;
    }
}
