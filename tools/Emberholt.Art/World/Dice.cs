namespace Emberholt.Art.World;

/// <summary>Chance that depends only on a place, so that changing one corner of the map leaves the rest alone.</summary>
public static class Dice
{
    /// <summary>A number from 0 up to 1.</summary>
    public static float Roll(int x, int y, int salt)
    {
        uint hash = unchecked((uint)(x * 374761393 + y * 668265263 + salt * 1274126177));
        hash = (hash ^ (hash >> 13)) * 1103515245;
        hash = (hash ^ (hash >> 16)) * 2246822519;
        return ((hash ^ (hash >> 15)) & 0xffffff) / (float)0x1000000;
    }

    public static int Below(int limit, int x, int y, int salt) => (int)(Roll(x, y, salt) * limit);

    public static T Pick<T>(IReadOnlyList<T> choices, int x, int y, int salt) =>
        choices[Below(choices.Count, x, y, salt)];

    /// <summary>Smooth noise from -1 to 1 with bumps of the given size, which repeats after the period.</summary>
    public static float Noise(int x, int y, int size, int period, int salt)
    {
        float Knot(int right, int down) =>
            Roll((x / size + right) % (period / size), (y / size + down) % (period / size), salt);
        float across = x % size / (float)size;
        float top = float.Lerp(Knot(0, 0), Knot(1, 0), across);
        float bottom = float.Lerp(Knot(0, 1), Knot(1, 1), across);
        return 2 * float.Lerp(top, bottom, y % size / (float)size) - 1;
    }
}
