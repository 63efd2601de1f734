using System.Buffers;

namespace Emberholt.Game.Connection;

/// <summary>The rule that account and character names share: ASCII letters, digits and underscores.</summary>
internal static class PlainName
{
    private static readonly SearchValues<char> Allowed =
        SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_");

    public static bool IsAllowed(string name, int maxLength) =>
        name.Length > 0 && name.Length <= maxLength && !name.AsSpan().ContainsAnyExcept(Allowed);
}
