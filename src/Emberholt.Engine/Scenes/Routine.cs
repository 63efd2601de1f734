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

    /// <summary>A timer's call: an <see cref="System.Action"/>, or with <see cref="GivesOwner"/> an action on the owner.</summary>
    internal Delegate? Call { get; init; }
    internal bool GivesOwner { get; init; }
    internal float? Interval { get; init; }
    internal Func<bool>? Condition { get; set; }

    public void Cancel() => ended = true;
}
