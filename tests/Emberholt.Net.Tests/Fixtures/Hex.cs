/*
 * Turns spaced hex text into bytes, and whatever a callback writes to a rented NetWriter back into
 * such text.
 */
namespace Emberholt.Net.Tests.Fixtures;

/// <summary>Bytes spelled as "01 FF".</summary>
public static class Hex
{
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static string Of(Action<NetWriter> write)
    {
        using var writer = NetWriter.Rent();
        write(writer);
        return BitConverter.ToString(writer.ToArray()).Replace('-', ' ');
    }
}
