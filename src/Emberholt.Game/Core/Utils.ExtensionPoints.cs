using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Emberholt.Game.Core;

// Named extension points. A step ends with InvokeMany(typeof(Chest), this, "OnDeath_"), and a feature attaches itself
// by declaring a method such as OnDeath_ItemDrop on that class. Entity.Awake_Example is the pattern to copy.
public static partial class Utils
{
    private const BindingFlags AnyMethod =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // Shared by all peers: what a class declares never changes.
    private static readonly ConcurrentDictionary<ExtensionPoint, MethodInfo[]> lookup = new();

    /// <summary>The class's own methods, and its inherited non-private instance methods, that begin so.</summary>
    public static MethodInfo[] GetMethodsByPrefix(Type type, string methodPrefix) =>
        lookup.GetOrAdd(new ExtensionPoint(type, methodPrefix), FindMethods);

    /// <summary>Calls every method of <paramref name="type"/> whose name begins with the prefix.</summary>
    public static void InvokeMany(Type type, object? onObject, string methodPrefix)
    {
        foreach (var call in Calls<Action<object?>>.Of(type, methodPrefix))
        {
            call(onObject);
        }
    }

    /// <summary>As above; the argument is generic so that a step boxes nothing, whatever its receivers.</summary>
    public static void InvokeMany<T>(Type type, object? onObject, string methodPrefix, T argument)
    {
        foreach (var call in Calls<Action<object?, T>>.Of(type, methodPrefix))
        {
            call(onObject, argument);
        }
    }

    /// <summary>As above, with two arguments.</summary>
    public static void InvokeMany<T1, T2>(Type type, object? onObject, string methodPrefix, T1 first, T2 second)
    {
        foreach (var call in Calls<Action<object?, T1, T2>>.Of(type, methodPrefix))
        {
            call(onObject, first, second);
        }
    }

    private static MethodInfo[] FindMethods(ExtensionPoint step) =>
        [.. step.Type.GetMethods(AnyMethod).Where(m => m.Name.StartsWith(step.Prefix, StringComparison.Ordinal))];

    private readonly record struct ExtensionPoint(Type Type, string Prefix)
    {
        // Several are looked up for each entity in each frame, and a class has too few to be worth hashing their names.
        public override int GetHashCode() => Type.GetHashCode() + Prefix.Length;
    }

    // Each receiver is compiled once into a typed call, because reflection would put the arguments of every call into a
    // fresh array, and box the numbers among them. Aggro and the late step call their receivers in every frame.
    private static class Calls<TCall>
        where TCall : Delegate
    {
        private static readonly ConcurrentDictionary<ExtensionPoint, TCall[]> compiled = new();

        public static TCall[] Of(Type type, string methodPrefix) =>
            compiled.GetOrAdd(new ExtensionPoint(type, methodPrefix), Compile);

        private static TCall[] Compile(ExtensionPoint step) =>
            [.. GetMethodsByPrefix(step.Type, step.Prefix).Select(Compile)];

        // A receiver whose parameters do not fit the step's arguments fails here, at the step's first run.
        private static TCall Compile(MethodInfo method)
        {
            var parameters = typeof(TCall).GetMethod(nameof(Action.Invoke))!.GetParameters();
            var onObject = Expression.Parameter(typeof(object));
            var arguments = parameters.Skip(1).Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            var instance = method.IsStatic ? null : Expression.Convert(onObject, method.DeclaringType!);
            var call = Expression.Call(instance, method, arguments);
            return Expression.Lambda<TCall>(call, [onObject, .. arguments]).Compile();
        }
    }
}
