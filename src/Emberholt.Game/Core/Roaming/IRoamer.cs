namespace Emberholt.Game.Core;

/// <summary>How far an entity that a <see cref="RoamingMachine{T}"/> drives may stray from home.</summary>
public interface IRoamer
{
    /// <summary>The chance per second of starting a random walk while idle.</summary>
    float moveProbability { get; }

    /// <summary>The radius of random walks around home.</summary>
    float moveDistance { get; }

    /// <summary>How far from home a target may be before the entity gives up.</summary>
    float followDistance { get; }

    /// <summary>The fraction of the cast range at which a chase stops.</summary>
    float attackToMoveRangeRatio { get; }

    /// <summary>Home.</summary>
    Vector2 startPosition { get; }
}
