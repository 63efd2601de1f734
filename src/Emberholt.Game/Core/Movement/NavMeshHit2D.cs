namespace Emberholt.Game.Core;

/// <summary>What a query of <see cref="NavMesh2D"/> found; all zero when it found nothing.</summary>
public readonly record struct NavMeshHit2D(Vector2 position, Vector2 normal, float distance, int mask, bool hit);
