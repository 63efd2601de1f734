using Emberholt.Engine.Services;
using Emberholt.Net.Calls;
using Emberholt.Net.Replication;
using Emberholt.Net.Wire;

namespace Emberholt.Net;

// What generated code overrides and calls. Hand-written code has no use for any of it.
public abstract partial class NetComponent
{
    private ulong runningHooks;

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
        if (!IsServer || !NetClient.IsActive || (runningHooks & bit) != 0)
        {
            return false;
        }

        runningHooks |= bit;
        return true;
    }

    protected void LeaveHostHook(ulong bit) => runningHooks &= ~bit;

    protected internal void ReportFailure(string step, Exception failure) => Log.Failure($"{step} in {this}", failure);

    internal List<RemoteCall> ListCalls()
    {
        var all = new List<RemoteCall>();
        DeclareCalls(all);
        return all;
    }
}
