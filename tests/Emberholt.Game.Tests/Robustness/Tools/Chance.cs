namespace Emberholt.Game.Tests.Robustness;

/// <summary>The seeded dice of the robustness tests.</summary>
internal static class Chance
{
    /// <summary>The same on every run, unless <c>EMBERHOLT_SEED</c> asks for other ones.</summary>
    public static Random Seeded(string purpose) =>
        new(StableHash.Of(purpose + Environment.GetEnvironmentVariable("EMBERHOLT_SEED")));

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static Vector2 Offset(this Random random, float reach) =>
        new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * reach;
}
