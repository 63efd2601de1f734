namespace Emberholt.Engine.Scenes;

/// <summary>The components that take one repeating step, in the order in which they began to run.</summary>
internal sealed class StepList(Steps step, Action<Component> run)
{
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
}
