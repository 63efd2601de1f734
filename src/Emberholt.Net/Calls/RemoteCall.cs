using Emberholt.Engine;
using Emberholt.Engine.Services;
using Emberholt.Net.Wire;

namespace Emberholt.Net.Calls;

/// <summary>One remote call of a component class, as the generator registers it.</summary>
public sealed class RemoteCall(
    string className,
    string name,
    CallKind kind,
    Type[] parameterTypes,
    Action<NetComponent, NetReader> readAndRun)
{
    public string ClassName => className;

    public string Name => name;

    public CallKind Kind => kind;

    /// <summary>The types of the arguments that travel, in wire order.</summary>
    public IReadOnlyList<Type> ParameterTypes => parameterTypes;

    /// <summary>What names the call on the wire.</summary>
    public int Id { get; } = unchecked(StableHash.Of(className) * 503 + StableHash.Of(name));

    /// <summary>The receive handler: checks the side, reads every argument, then runs the body.</summary>
    /// <exception cref="WireException">The arguments do not parse; the body did not run.</exception>
    public void Receive(NetComponent target, NetReader arguments)
    {
        if (!(kind == CallKind.Command ? NetServer.IsActive : NetClient.IsActive))
        {
            Log.Error(kind switch
            {
                CallKind.Command => $"Command {name} called on client.",
                CallKind.ObserversCall => $"RPC {name} called on server.",
                _ => $"TargetRPC {name} called on server.",
            });
            return;
        }

        try
        {
            readAndRun(target, arguments);
        }
        catch (Exception failure) when (failure is not WireException)
        {
            target.ReportFailure(name, failure);
        }
    }

    public override string ToString() => $"{className}.{name}";
}
