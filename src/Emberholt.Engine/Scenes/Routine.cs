namespace Emberholt.Engine.Scenes;

/// <summary>A running routine or timer of a component.</summary>
public sealed class Routine
{
    private readonly int generation;
    private bool ended;

    internal Routine(Component owner)
    {
        Owner = owner;
        generation = owner.TaskGeneration;
    }

    public bool IsPending => !ended && generation == Owner.TaskGeneration && !Owner.Object.IsDestroyed;

    internal Component Owner { get; }
    internal IEnumerator<Wait>? Body { get; init; }
    internal Action? Action { get; init; }
    internal float? Interval { get; init; }
    internal Func<bool>? Condition { get; set; }

    public void Cancel() => ended = true;
}
