namespace Emberholt.LocalServer.Social;

/// <summary>Checks what a player wrote for others to read.</summary>
internal static class TypedText
{
    /// <summary>
    /// The text on one line with single spaces, so that no break or padding can make part of it look like another
    /// player's line. Null when it is blank or too long.
    /// </summary>
    public static string? Accept(string text, int maxLength)
    {
        if (text.Length > maxLength)
        {
            return null;
        }

        var spaced = string.Concat(text.Select(c => char.IsControl(c) || char.IsWhiteSpace(c) ? ' ' : c));
        var words = spaced.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length == 0 ? null : string.Join(' ', words);
    }
}
