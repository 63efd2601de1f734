using System.Buffers.Binary;
using System.Text;
using Emberholt.Engine.Scenes;

namespace Emberholt.Net.Wire;

/// <summary>
/// Appends values to a growing buffer. Integers of 32 and 64 bits are packed; the rest is little-endian.
/// </summary>
public sealed class NetWriter : IDisposable
{
    /// <summary>The longest string that can travel, in UTF-8 bytes.</summary>
    public const int MaxStringBytes = 32767;

    [ThreadStatic]
    private static Stack<NetWriter>? pool;

    private byte[] buffer = new byte[256];
    private bool rented;

    public int Length { get; private set; }

    /// <summary>What was written so far; valid until the next write.</summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    /// <summary>An empty writer from the pool. Disposing it gives it back.</summary>
    public static NetWriter Rent()
    {
        var writer = pool is { Count: > 0 } ? pool.Pop() : new NetWriter();
        writer.rented = true;
        return writer;
    }

    public void Dispose()
    {
        if (!rented)
        {
            return;
        }

        rented = false;
        Clear();
        (pool ??= new Stack<NetWriter>()).Push(this);
    }

    public void Clear() => Length = 0;

    public byte[] ToArray() => Written.ToArray();

    public void WriteByte(byte value) => Append(1)[0] = value;

    public void WriteSByte(sbyte value) => WriteByte((byte)value);

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Append(2), value);

    /// <summary>Always four bytes, where <see cref="WriteInt32"/> packs.</summary>
    public void WriteFixedInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Append(4), value);

    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Append(4), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Append(8), value);

    public void WriteVector2(Vector2 value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
    }

    public void WriteInt32(int value) => WriteUInt64((uint)((value << 1) ^ (value >> 31)));

    public void WriteInt64(long value) => WriteUInt64((ulong)((value << 1) ^ (value >> 63)));

    public void WriteUInt32(uint value) => WriteUInt64(value);

    public void WriteUInt64(ulong value) => Pack(Append(PackedSize(value)), value);

    /// <summary>How many bytes <see cref="WriteUInt64"/> takes for an integer.</summary>
    internal static int PackedSize(ulong value) => value switch
    {
        <= 240 => 1,
        <= 2287 => 2,
        <= 67823 => 3,
        _ => 2 + BitOperations.Log2(value) / 8,
    };

    /// <summary>Packs an integer as <see cref="WriteUInt64"/> does, into room for its <see cref="PackedSize"/>.</summary>
    internal static void Pack(Span<byte> into, ulong value)
    {
        if (value <= 240)
        {
            into[0] = (byte)value;
            return;
        }

        if (value <= 2287)
        {
            into[0] = (byte)(241 + ((value - 240) >> 8));
            into[1] = (byte)(value - 240);
            return;
        }

        if (value <= 67823)
        {
            into[0] = 249;
            BinaryPrimitives.WriteUInt16BigEndian(into[1..], (ushort)(value - 2288));
            return;
        }

        var size = BitOperations.Log2(value) / 8 + 1;
        into[0] = (byte)(247 + size);
        for (var i = 0; i < size; i++)
        {
            into[1 + i] = (byte)(value >> (8 * i));
        }
    }

    /// <exception cref="ArgumentException">The text is too long; nothing was written.</exception>
    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteUInt16(0);
            return;
        }

        var size = Encoding.UTF8.GetByteCount(value);
        if (size > MaxStringBytes)
        {
            throw new ArgumentException($"String too long: {size} bytes, limit {MaxStringBytes}.", nameof(value));
        }

        WriteUInt16((ushort)(size + 1));
        Encoding.UTF8.GetBytes(value, Append(size));
    }

    /// <summary>The object's network id, or 0 for none.</summary>
    public void WriteObject(SceneObject? value) => WriteUInt32(NetIdentity.IdOf(value));

    public void WriteIdentity(NetIdentity? value) => WriteObject(value?.Object);

    public void WriteArray<T>(T[]? values, Action<NetWriter, T> writeElement)
    {
        WriteInt32(values?.Length ?? -1);
        foreach (var value in values ?? [])
        {
            writeElement(this, value);
        }
    }

    /// <summary>Bytes behind their count.</summary>
    public void WriteBlock(ReadOnlySpan<byte> bytes)
    {
        WriteUInt32((uint)bytes.Length + 1);
        WriteRaw(bytes);
    }

    /// <summary>Bytes as they are, without a count.</summary>
    public void WriteRaw(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Append(bytes.Length));

    private Span<byte> Append(int size)
    {
        if (Length + size > buffer.Length)
        {
            Array.Resize(ref buffer, Math.Max(Length + size, buffer.Length * 2));
        }

        Length += size;
        return buffer.AsSpan(Length - size, size);
    }
}
