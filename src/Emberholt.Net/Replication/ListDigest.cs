namespace Emberholt.Net.Replication;

/// <summary>
/// A value that follows from one list's items alone, worked out again only after the list has changed. Keep it in a
/// field that is not read-only.
/// </summary>
public struct ListDigest<T>
{
    private T value;
    private long? version;

    public T Of<TItem>(ReplicatedList<TItem> list, Func<ReplicatedList<TItem>, T> compute)
    {
        if (version != list.Version)
        {
            value = compute(list);
            version = list.Version;
        }

        return value;
    }
}
