/*
 * Reflects over a component class once and caches which repeating steps it takes and which void
 * methods can receive a by-name message. Component's constructor calls Of and packs the steps into
 * its own bits, so later checks need no reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Emberholt.Engine.Scenes;

/// <summary>What reflection tells about a class of component, found once.</summary>
internal sealed class ComponentKind
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ComponentKind> Kinds = new();

    private readonly Dictionary<string, MethodInfo> receivers = [];

    private ComponentKind(Type type)
    {
        // Stops below Component, whose own empty steps would otherwise count as taken by every
        // class. Going level by level also finds private methods of base classes, which GetMethods
        // on the derived type leaves out.
        for (var level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (var method in level.GetMethods(Declared))
            {
                if (!method.IsSpecialName && method.ReturnType == typeof(void))
                {
                    // The most derived level comes first, so its override wins; of overloads in
                    // one class, only the first returned is kept.
                    receivers.TryAdd(method.Name, method);
                }
            }
        }

        Steps = StepIf(nameof(Component.OnFixedStep), Steps.Fixed)
            | StepIf(nameof(Component.OnFrame), Steps.Frame)
            | StepIf(nameof(Component.OnLateFrame), Steps.Late)
            | StepIf(nameof(Component.OnTriggerStayed), Steps.TriggerStay);
    }

    public Steps Steps { get; }

    /// <summary>
    /// Threads racing on a new class may each build a kind, but all get the one that was stored.
    /// </summary>
    public static ComponentKind Of(Component component) =>
        Kinds.GetOrAdd(component.GetType(), static type => new ComponentKind(type));

    /// <summary>The method that receives a by-name message.</summary>
    public MethodInfo? Receiver(string message) => receivers.GetValueOrDefault(message);

    private Steps StepIf(string method, Steps step) => receivers.ContainsKey(method) ? step : Steps.None;
}
