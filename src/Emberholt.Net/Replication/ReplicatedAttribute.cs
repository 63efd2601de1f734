namespace Emberholt.Net.Replication;

/// <summary>
/// On a partial property: the server's value reaches the clients. A class's properties travel in bit order.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ReplicatedAttribute : Attribute
{
    /// <summary>
    /// Index in the dirty mask, 0 to 63. A subclass may share a bit with its base; then both values travel.
    /// </summary>
    public required int Bit { get; init; }

    /// <summary>
    /// A method <c>(old, new)</c> that runs when a client receives another value, or a host sets one.
    /// </summary>
    public string? Changed { get; init; }
}
