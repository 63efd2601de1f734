namespace Emberholt.Game.Connection;

/// <summary>Gives the clients' copies of an object its name.</summary>
public sealed class NetworkName : NetworkBehaviourNonAlloc
{
    private string received = "";

    /// <summary>Sends the name again, after the server has changed it.</summary>
    public void Announce() => MarkDirty();

    protected override void WriteState(NetWriter writer, bool full) => writer.WriteString(Object.Name);

    protected override void ReadState(NetReader reader, bool full) => received = reader.ReadString() ?? "";

    protected override void ApplyState(bool full)
    {
        // A sibling may have cached the template's name while the object was created.
        foreach (var component in Object.Components)
        {
            (component as NetworkBehaviourNonAlloc)?.name = received;
        }
    }
}
