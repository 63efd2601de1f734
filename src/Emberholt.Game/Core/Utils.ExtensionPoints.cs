using System.Collections.Concurrent;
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
        foreach (var method in GetMethodsByPrefix(type, methodPrefix))
        {
            Invoke(method, onObject, null);
        }
    }

    /// <summary>As above; the argument is generic so that a step without receivers boxes nothing.</summary>
    public static void InvokeMany<T>(Type type, object? onObject, string methodPrefix, T argument)
    {
        foreach (var method in GetMethodsByPrefix(type, methodPrefix))
        {
            Invoke(method, onObject, [argument]);
        }
    }

    /// <summary>As above, with two arguments.</summary>
    public static void InvokeMany<T1, T2>(Type type, object? onObject, string methodPrefix, T1 first, T2 second)
    {
        foreach (var method in GetMethodsByPrefix(type, methodPrefix))
        {
            Invoke(method, onObject, [first, second]);
        }
    }

    private static MethodInfo[] FindMethods(ExtensionPoint step) =>
        [.. step.Type.GetMethods(AnyMethod).Where(m => m.Name.StartsWith(step.Prefix, StringComparison.Ordinal))];

    private static void Invoke(MethodInfo method, object? onObject, object?[]? arguments) =>
        method.Invoke(onObject, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private readonly record struct ExtensionPoint(Type Type, string Prefix)
    {
        // Several are looked up for each entity in each frame, and a class has too few to be worth hashing their names.
        public override int GetHashCode() => Type.GetHashCode() + Prefix.Length;
    }
}
