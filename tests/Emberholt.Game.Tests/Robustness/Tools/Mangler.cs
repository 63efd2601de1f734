namespace Emberholt.Game.Tests.Robustness;

/// <summary>Turns real messages into packets that are slightly or badly wrong.</summary>
internal sealed class Mangler(Random random)
{
    /// <summary>Edges of packed numbers, and the floats NaN, infinity and the largest.</summary>
    private static readonly byte[][] Poison =
    [
        [0], [1], [0x7F], [0x80], [0xF0], [0xFA], [0xFF], [0xFB, 0xFF, 0xFF, 0xFF, 0xFF], [0xFB, 0xFE, 0xFF, 0xFF, 0xFF],
        [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF], [0, 0, 0xC0, 0x7F], [0, 0, 0x80, 0x7F],
        [0xFF, 0xFF, 0x7F, 0x7F],
    ];

    /// <summary>Mostly the framing is left sound, so that the damage reaches the message's own reader.</summary>
    public byte[] Packet(byte[] message) => random.OneIn(8) ? Damage(Frame(message)) : Frame(Damage(message));

    private static byte[] Frame(byte[] message)
    {
        using var writer = NetWriter.Rent();
        writer.WriteUInt32((uint)message.Length);
        writer.WriteRaw(message);
        return writer.ToArray();
    }

    private byte[] Damage(byte[] original)
    {
        var bytes = original.ToArray();

        // Leaning to the end, where the arguments are.
        var at = Math.Max(random.Next(bytes.Length), random.Next(bytes.Length));
        var poison = random.Pick(Poison);
        switch (random.Next(8))
        {
            case 0:
                return bytes[..at];
            case 1:
                return [.. bytes[..at], .. poison, .. bytes[at..]];
            case 2:
                return [.. bytes[..at], .. bytes[(at + 1)..]];
            case 3:
                random.NextBytes(bytes.AsSpan(at));
                return bytes;
            case 4 or 5:
                poison.AsSpan(0, Math.Min(poison.Length, bytes.Length - at)).CopyTo(bytes.AsSpan(at));
                return bytes;
            default:
                bytes[at] ^= (byte)(1 << random.Next(8));
                return bytes;
        }
    }
}
