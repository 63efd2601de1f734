using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Emberholt.Engine.Scenes;

/// <summary>The components that take one repeating step, in the order in which they began to run.</summary>
internal sealed class StepList(Steps step, Action<Component> run)
{
    // A frame steps some twenty thousand components, each far in memory from the one before; asking the processor for
    // one a little ahead lets its fetch overlap the steps in between instead of stalling the loop on every component.
    private const int FetchAhead = 2;

    // The header and the fields that the loop and most steps read first.
    private const int FetchedBytes = 128;
    private const int LineBytes = 64;

    private readonly List<Component> components = [];

    public void Add(Component component, Steps wanted)
    {
        if ((wanted & step) != 0 && (component.Listed & step) == 0)
        {
            component.Listed |= step;
            components.Add(component);
        }
    }

    /// <summary>Steps every running component, those added on the way included, and drops the stopped ones.</summary>
    public void Run()
    {
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (i + FetchAhead < components.Count)
            {
                Prefetch(components[i + FetchAhead]);
            }

            var component = components[i];
            component.Start();
            if (!component.IsRunning)
            {
                component.Listed &= ~step;
                continue;
            }

            if (kept != i)
            {
                components[kept] = component;
            }

            kept++;
            component.Guarded(run);
        }

        components.RemoveRange(kept, components.Count - kept);
    }

    // Only a hint: it reads nothing into the program and cannot fault, so an object that the collector has moved since
    // costs one useless fetch and no more.
    private static unsafe void Prefetch(Component component)
    {
        if (!Sse.IsSupported)
        {
            return;
        }

        var start = (byte*)Unsafe.As<Component, nint>(ref component);
        for (var offset = 0; offset < FetchedBytes; offset += LineBytes)
        {
            Sse.Prefetch0(start + offset);
        }
    }
}
