namespace Emberholt.Net.Replication;

/// <summary>
/// On a read-only field or property that holds a replicated list or dictionary. Collections travel before all
/// properties: a base class's first, and within a class by <paramref name="order"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ReplicatedCollectionAttribute(int order) : Attribute
{
    public int Order => order;
}
