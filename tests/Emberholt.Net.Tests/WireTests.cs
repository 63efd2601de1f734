/*
 * Pins the byte format of NetWriter and NetReader with literal hex, random round trips and inputs
 * that must be refused. Hex.Of gives the bytes a callback writes as text, and Hex.Bytes turns such
 * text into a reader's input. As the expected bytes are literals, a change made alike in writer
 * and reader still fails.
 */
using CsCheck;

namespace Emberholt.Net.Tests;

public class WireTests
{
    /// <summary>
    /// Signed values are zigzagged first: 300 becomes 600, -1 becomes 1. Up to 240 takes one byte;
    /// F1 to F8 carry one more, so 600 = 240 + 1 * 256 + 0x68 gives F2 68. From 2288 two bytes
    /// follow F9, and from 67824 the number itself follows, low byte first.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(1, "02")]
    [InlineData(-1, "01")]
    [InlineData(120, "F0")]
    [InlineData(121, "F1 02")]
    [InlineData(-121, "F1 01")]
    [InlineData(300, "F2 68")]
    [InlineData(-1144, "F8 FF")]
    [InlineData(1144, "F9 00 00")]
    [InlineData(1145, "F9 00 02")]
    [InlineData(33912, "FA F0 08 01")]
    [InlineData(int.MaxValue, "FB FE FF FF FF")]
    public void Packed_integers_have_their_bytes(int value, string hex)
    {
        Assert.Equal(hex, Hex.Of(w => w.WriteInt32(value)));
        Assert.Equal(value, new NetReader(Hex.Bytes(hex)).ReadInt32());
    }

    /// <summary>
    /// The prefix is the UTF-8 byte count plus one, low byte first, which leaves 0 for null.
    /// </summary>
    [Theory]
    [InlineData(null, "00 00")]
    [InlineData("", "01 00")]
    [InlineData("abc", "04 00 61 62 63")]
    public void Strings_have_their_bytes(string? value, string hex)
    {
        Assert.Equal(hex, Hex.Of(w => w.WriteString(value)));
        Assert.Equal(value, new NetReader(Hex.Bytes(hex)).ReadString());
    }

    [Fact]
    public void Integers_of_every_width_come_back()
    {
        // Shifting by up to 63 bits makes short encodings turn up as well as long ones.
        Gen.Select(Gen.Long, Gen.Int[0, 63]).Sample((bits, shift) =>
        {
            var reader = new NetReader(Hex.Bytes(Hex.Of(w =>
            {
                w.WriteInt64(bits >> shift);
                w.WriteUInt64((ulong)bits >> shift);
            })));
            return reader.ReadInt64() == bits >> shift && reader.ReadUInt64() == (ulong)bits >> shift;
        }, iter: 5000);
    }

    [Fact]
    public void Null_and_empty_arrays_differ()
    {
        Assert.Equal("01", Hex.Of(w => w.WriteArray<Gem>(null, Layouts.WriteGem)));
        Assert.Equal("00", Hex.Of(w => w.WriteArray<Gem>([], Layouts.WriteGem)));
        Assert.Null(new NetReader(Hex.Bytes("01")).ReadArray(Layouts.ReadGem));
        Assert.Empty(new NetReader(Hex.Bytes("00")).ReadArray(Layouts.ReadGem)!);
    }

    [Fact]
    public void The_longest_string_passes_and_one_more_byte_writes_nothing()
    {
        var writer = new NetWriter();
        // Each 'é' takes two bytes, so this is 32768, one over the limit.
        Assert.Throws<ArgumentException>(() => writer.WriteString(new string('é', 16384)));
        Assert.Equal(0, writer.Length);

        writer.WriteString(new string('a', 32767));
        Assert.Equal(32767, new NetReader(writer.ToArray()).ReadString()!.Length);

        // The prefix 0x8001 announces 32768 bytes and all of them follow, so only the limit can
        // refuse it.
        byte[] tooLong = [0x01, 0x80, .. new byte[32768]];
        Assert.Throws<WireException>(() => new NetReader(tooLong).ReadString());
    }

    [Fact]
    public void Bad_values_are_refused()
    {
        Refused("FC 00 00 00 00 01", r => r.ReadInt32());
        Refused("FA 01 02", r => r.ReadUInt64());
        Refused("05 00 61", r => r.ReadString());
        Refused("02 00 FF", r => r.ReadString());
        Refused("FB FE FF FF FF 00", r => r.ReadArray(Layouts.ReadGem));
        Refused("FB FF FF FF FF 00", r => r.ReadBlock());
        // The first float is 0x7FC00000, a NaN.
        Refused("00 00 C0 7F 00 00 00 00", r => r.ReadVector2());

        static void Refused(string hex, Action<NetReader> read) =>
            Assert.Throws<WireException>(() => read(new NetReader(Hex.Bytes(hex))));
    }
}
