using System.Collections.Concurrent;

namespace Emberholt.Net.Calls;

/// <summary>The registry of remote calls, by component class.</summary>
public static class RemoteCalls
{
    private static readonly ConcurrentDictionary<Type, Dictionary<int, RemoteCall>> Tables = new();

    /// <summary>Every call that the component's class declares or inherits.</summary>
    public static IReadOnlyCollection<RemoteCall> Of(NetComponent component) => TableOf(component).Values;

    internal static RemoteCall? Find(NetComponent component, int id) => TableOf(component).GetValueOrDefault(id);

    private static Dictionary<int, RemoteCall> TableOf(NetComponent component) =>
        Tables.GetOrAdd(component.GetType(), static (_, first) => first.ListCalls().ToDictionary(c => c.Id), component);
}
