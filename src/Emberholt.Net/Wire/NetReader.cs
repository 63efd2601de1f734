using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;
using Emberholt.Engine.Scenes;

namespace Emberholt.Net.Wire;

/// <summary>
/// Reads what a <see cref="NetWriter"/> wrote. Whatever does not parse throws a <see cref="WireException"/>.
/// </summary>
public sealed class NetReader(ArraySegment<byte> bytes)
{
    private ArraySegment<byte> rest = bytes;

    public NetReader()
        : this(ArraySegment<byte>.Empty)
    {
    }

    public int Remaining => rest.Count;

    /// <summary>Starts over on other bytes.</summary>
    public void Reset(ArraySegment<byte> bytes) => rest = bytes;

    /// <summary>Fails when bytes are left over.</summary>
    public void ExpectEnd()
    {
        if (Remaining > 0)
        {
            throw new WireException($"{Remaining} bytes too many");
        }
    }

    public byte ReadByte() => ReadRaw(1)[0];

    public sbyte ReadSByte() => (sbyte)ReadByte();

    public bool ReadBool() => ReadByte() != 0;

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(ReadRaw(2));

    public int ReadFixedInt32() => BinaryPrimitives.ReadInt32LittleEndian(ReadRaw(4));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(ReadRaw(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(ReadRaw(8));

    /// <summary>Refuses a vector that is not finite, which would poison physics and navigation.</summary>
    public Vector2 ReadVector2()
    {
        var value = new Vector2(ReadFloat(), ReadFloat());
        return float.IsFinite(value.X) && float.IsFinite(value.Y)
            ? value
            : throw new WireException("a vector is not finite");
    }

    public int ReadInt32()
    {
        var zigZag = ReadUInt32();
        return (int)(zigZag >> 1) ^ -(int)(zigZag & 1);
    }

    public long ReadInt64()
    {
        var zigZag = ReadUInt64();
        return (long)(zigZag >> 1) ^ -(long)(zigZag & 1);
    }

    public uint ReadUInt32()
    {
        var value = ReadUInt64();
        return value <= uint.MaxValue ? (uint)value : throw new WireException($"{value} overflows 32 bits");
    }

    public ulong ReadUInt64()
    {
        var first = ReadByte();
        switch (first)
        {
            case <= 240:
                return first;
            case <= 248:
                return (ulong)(240 + ((first - 241) << 8) + ReadByte());
            case 249:
                return 2288UL + BinaryPrimitives.ReadUInt16BigEndian(ReadRaw(2));
        }

        var value = 0UL;
        for (var i = 0; i < first - 247; i++)
        {
            value |= (ulong)ReadByte() << (8 * i);
        }

        return value;
    }

    public string? ReadString()
    {
        var size = ReadUInt16() - 1;
        if (size < 0)
        {
            return null;
        }

        if (size > NetWriter.MaxStringBytes)
        {
            throw new WireException($"a string of {size} bytes is too long");
        }

        // Replacing bad bytes instead would grow the text, perhaps beyond what can be sent on.
        ReadOnlySpan<byte> text = ReadRaw(size);
        return Utf8.IsValid(text) ? Encoding.UTF8.GetString(text) : throw new WireException("a string is not UTF-8");
    }

    /// <summary>The object of the network id read, or none when it is not spawned on this peer.</summary>
    public SceneObject? ReadObject() => ReadIdentity()?.Object;

    public NetIdentity? ReadIdentity() => NetObjects.Find(ReadUInt32());

    public T[]? ReadArray<T>(Func<NetReader, T> readElement)
    {
        var count = ReadInt32();
        if (count < 0)
        {
            return null;
        }

        var values = new T[Bounded((uint)count)];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = readElement(this);
        }

        return values;
    }

    /// <summary>A packed unsigned count of things that follow, each at least one byte long.</summary>
    public int ReadCount() => Bounded(ReadUInt32());

    /// <summary>Bytes behind their count; empty for none. They are not copied.</summary>
    public ArraySegment<byte> ReadBlock() => ReadRaw(Bounded(Math.Max(ReadUInt32(), 1) - 1));

    /// <summary>The next bytes as they are. They are not copied.</summary>
    public ArraySegment<byte> ReadRaw(int size)
    {
        if (size > Remaining)
        {
            throw new WireException("the data ends too soon");
        }

        var taken = rest.Slice(0, size);
        rest = rest.Slice(size);
        return taken;
    }

    private int Bounded(uint count) =>
        count <= Remaining ? (int)count : throw new WireException($"a count of {count} with {Remaining} bytes left");
}
