using Emberholt.Engine.Services;
using Emberholt.Net.Calls;
using Emberholt.Net.Replication;
using Emberholt.Net.Wire;

namespace Emberholt.Net;

// What generated code overrides and calls. Hand-written code has no use for any of it.
public abstract partial class NetComponent
{
    // The hooks that a host's setters are running, innermost last, so that a hook that sets its own property does not
    // run itself again. Only a host runs them, and few at a time, so they are kept here rather than in a field of each
    // of the many components that a server spawns.
    [ThreadStatic]
    private static List<(NetComponent Component, ulong Bit)>? runningHostHooks;

    protected virtual void DeclareCollections(List<ReplicatedCollection> all)
    {
    }

    protected virtual void DeclareCalls(List<RemoteCall> all)
    {
    }

    protected virtual void WriteProperties(NetWriter writer, bool full)
    {
    }

    protected virtual void ReadProperties(NetReader reader, bool full)
    {
    }

    protected virtual void ApplyProperties()
    {
    }

    protected void SendCall(RemoteCall call, ReadOnlySpan<byte> arguments, NetConnection? receiver) =>
        CallMessage.Send(this, call, arguments, receiver);

    /// <summary>
    /// A host's client receives no state, so there the setter runs the hook, unless it is running already.
    /// </summary>
    protected bool TryEnterHostHook(ulong bit)
    {
        if (!IsServer || !NetClient.IsActive)
        {
            return false;
        }

        var running = runningHostHooks ??= [];
        foreach (var (component, runningBit) in running)
        {
            if (component == this && runningBit == bit)
            {
                return false;
            }
        }

        running.Add((this, bit));
        return true;
    }

    protected void LeaveHostHook(ulong bit)
    {
        var running = runningHostHooks!;
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Component == this && running[i].Bit == bit)
            {
                running.RemoveAt(i);
                return;
            }
        }
    }

    protected internal void ReportFailure(string step, Exception failure) => Log.Failure($"{step} in {this}", failure);

    internal List<RemoteCall> ListCalls()
    {
        var all = new List<RemoteCall>();
        DeclareCalls(all);
        return all;
    }
}
