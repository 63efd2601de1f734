using System.Globalization;

namespace Emberholt.Game.Core;

/// <summary>Small operations on strings, lists and vectors that every feature shares.</summary>
public static partial class Extensions
{
    private const float EqualVectorsSquared = 1e-10f;

    /// <summary>The hash that keys data assets: the same on every peer and in every run.</summary>
    public static int GetStableHashCode(this string text) => StableHash.Of(text);

    public static int ToInt(this string? value, int errVal = 0) =>
        int.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : errVal;

    public static long ToLong(this string? value, long errVal = 0) =>
        long.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : errVal;

    /// <summary>Each key that several elements share, once, in the order of first appearance.</summary>
    public static List<TKey> FindDuplicates<T, TKey>(this IEnumerable<T> list, Func<T, TKey> keySelector) =>
        [.. list.GroupBy(keySelector).Where(group => group.Count() > 1).Select(group => group.Key)];

    public static bool HasDuplicates<T>(this IReadOnlyCollection<T> list) => list.Count != list.Distinct().Count();

    /// <summary>Equality as the game's rules mean it: closer than a hundred-thousandth of a unit.</summary>
    public static bool IsAbout(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < EqualVectorsSquared;

    public static bool IsZero(this Vector2 vector) => vector.IsAbout(Vector2.Zero);

    public static bool IsFinite(this Vector2 vector) => float.IsFinite(vector.X) && float.IsFinite(vector.Y);
}
