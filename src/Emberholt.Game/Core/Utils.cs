using System.Text.RegularExpressions;

namespace Emberholt.Game.Core;

/// <summary>Static helpers that every feature shares.</summary>
public static partial class Utils
{
    /// <summary>The direction snapped to up, down, left or right. Diagonals count as vertical.</summary>
    public static Vector2 OrthonormalVector2(Vector2 vector, Vector2 defaultVector)
    {
        if (vector.IsZero())
        {
            return defaultVector;
        }

        return Vector2.Normalize(vector) switch
        {
            { Y: > 0.5f } => new Vector2(0, 1),
            { Y: < -0.5f } => new Vector2(0, -1),
            { X: > 0 } => new Vector2(1, 0),
            _ => new Vector2(-1, 0),
        };
    }

    /// <summary>A duration such as "1d 2h 3m 4.5s". Without days the text begins with a space.</summary>
    public static string PrettySeconds(float seconds)
    {
        var time = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
        var text = time.Days > 0 ? $"{time.Days}d" : "";
        if (time.Hours > 0)
        {
            text += $" {time.Hours}h";
        }

        if (time.Minutes > 0)
        {
            text += $" {time.Minutes}m";
        }

        if (time.Milliseconds > 0)
        {
            text += $" {time.Seconds}.{time.Milliseconds / 100}s";
        }
        else if (time.Seconds > 0)
        {
            text += $" {time.Seconds}s";
        }

        return text == "" ? "0s" : text;
    }

    /// <summary>Packs a colour as 0xRRGGBB; alpha is not kept.</summary>
    public static int ConvertRGBToInt(byte p_R, byte p_G, byte p_B, byte p_A) => new Rgba(p_R, p_G, p_B, p_A).ToRgb();

    public static Rgba ConvertIntToColor32(int rgb) => Rgba.FromRgb(rgb);

    /// <summary>Unlike the class library's clamp, this accepts a minimum above the maximum.</summary>
    public static long Clamp(long value, long min, long max) => value < min ? min : Math.Min(value, max);

    public static bool DateTimeEqualYMD(DateTime dateTime1, DateTime dateTime2) => dateTime1.Date == dateTime2.Date;

    /// <summary>The last capitalised word of a name such as "HealthPotionBig"; empty when it has none.</summary>
    public static string ParseLastNoun(string text) => lastNountRegEx.Match(text).Value;

    [GeneratedRegex("([A-Z][a-z]*)", RegexOptions.RightToLeft)]
    private static partial Regex lastNountRegEx { get; }
}
