namespace Emberholt.Testing;

/// <summary>Gives the listed rolls of 0 to 1 in order, and then the last one for ever.</summary>
public sealed class ScriptedRandom(params double[] rolls) : Random
{
    private int next;

    public override double NextDouble() => rolls[Math.Min(next++, rolls.Length - 1)];

    public override int Next(int minValue, int maxValue) =>
        Math.Min(maxValue - 1, minValue + (int)(NextDouble() * (maxValue - minValue)));
}
