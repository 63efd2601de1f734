using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Services;

/// <summary>Draws from the current peer's random generator.</summary>
public static class Dice
{
    /// <summary>Uniform in [0, 1]; rounding to single precision includes both ends.</summary>
    public static float Unit() => (float)Peer.Current.Random.NextDouble();

    public static float Between(float min, float max) => min + (max - min) * Unit();

    /// <summary>
    /// From <paramref name="min"/> up to, not including, <paramref name="limit"/>; min for an empty range.
    /// </summary>
    public static int Below(int min, int limit) => limit <= min ? min : Peer.Current.Random.Next(min, limit);

    /// <summary>A vector of length 1.</summary>
    public static Vector2 Direction()
    {
        var (sin, cos) = MathF.SinCos(Unit() * MathF.Tau);
        return new Vector2(cos, sin);
    }

    /// <summary>A point of the disc of radius 1.</summary>
    public static Vector2 InDisc() => Direction() * MathF.Sqrt(Unit());
}
