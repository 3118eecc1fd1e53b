using System.Buffers.Binary;
using System.Text;

namespace Tavrin.Shared.Protocol;

/// <summary>
/// A view of one received frame, read in place and valid only while its handler runs. No read passes the frame's end: one that
/// does not fit moves nothing and gives 0 (the <c>ref</c> forms leave their variable as it was). A frame reports only the
/// first such read, since a list that runs short would otherwise report each of its fields.
/// </summary>
public sealed class ReceivePacket
{
    readonly Action<string>? report_;
    byte[] buffer_ = [];
    int offset_;
    int packet_end_pos_;
    ushort packet_id;

    /// <param name="report">Told of the first read of each frame that does not fit.</param>
    public ReceivePacket(byte[] receiveBuffer, int read_start_pos = 0, Action<string>? report = null)
    {
        report_ = report;
        Init(receiveBuffer, read_start_pos);
    }

    public pid Id => (pid)packet_id;

    /// <summary>The bytes of the body that are still unread.</summary>
    public int Remaining => packet_end_pos_ - offset_;

    /// <summary>Those bytes, for a look ahead.</summary>
    public ReadOnlySpan<byte> Unread => buffer_.AsSpan(offset_, Remaining);

    /// <summary>Some read did not fit into the frame.</summary>
    public bool HasRunShort => Shortfalls > 0;

    /// <summary>The reads of this frame that did not fit, by which a list sees that its last item ran short.</summary>
    public int Shortfalls { get; private set; }

    /// <summary>Turns the view to the complete frame that starts at <paramref name="read_start_pos"/>.</summary>
    public void Init(byte[] receiveBuffer, int read_start_pos)
    {
        buffer_ = receiveBuffer;
        packet_end_pos_ = read_start_pos + BinaryPrimitives.ReadUInt16LittleEndian(buffer_.AsSpan(read_start_pos));
        offset_ = read_start_pos + GlobalValues.packet_size_size;
        Shortfalls = 0;
        packet_id = ReadU16();
    }

    public ushort GetPacketID() => packet_id;
    public bool IsFinishRead() => Remaining == 0;
    public void SkipRest() => offset_ = packet_end_pos_;

    public bool ReadBool() => ReadByte() != 0;
    public byte ReadByte() => Integer<byte>(0);
    public ushort ReadU16() => Integer<ushort>(0);
    public uint ReadU32() => Integer(0u);
    public ulong ReadU64() => Integer(0ul);
    public int ReadI32() => Integer(0);
    public float ReadF32() => BitConverter.UInt32BitsToSingle(ReadU32());
    public Vector2 ReadVector2() => new(ReadF32(), ReadF32());
    public string ReadString() => Text("");

    /// <summary>An answer too short to hold its result has not succeeded.</summary>
    public error_code ReadResult() => (error_code)Integer((ushort)error_code.unknown_error);

    /// <exception cref="InvalidDataException">The bytes are no calendar date and time; the zeros of a short frame are none.</exception>
    public DateTime ReadDateTime()
    {
        DateTime value = default;
        Read(ref value);
        return value;
    }

    public void Read(ref bool value) => value = Integer(value ? (byte)1 : (byte)0) != 0;
    public void Read(ref byte value) => value = Integer(value);
    public void Read(ref short value) => value = Integer(value);
    public void Read(ref ushort value) => value = Integer(value);
    public void Read(ref int value) => value = Integer(value);
    public void Read(ref uint value) => value = Integer(value);
    public void Read(ref long value) => value = Integer(value);
    public void Read(ref ulong value) => value = Integer(value);
    public void Read(ref float value) => value = BitConverter.UInt32BitsToSingle(Integer(BitConverter.SingleToUInt32Bits(value)));
    public void Read(ref double value) => value = BitConverter.Int64BitsToDouble(Integer(BitConverter.DoubleToInt64Bits(value)));
    /// <summary>Bytes that are no calendar date and time end the handler: no record is taken with a date that it never had.</summary>
    /// <exception cref="InvalidDataException">They are none, as the zeros of a short frame are none.</exception>
    public void Read(ref DateTime value)
    {
        var (year, month, day) = (ReadU16(), ReadByte(), ReadByte());
        var (hour, minute, second) = (ReadByte(), ReadByte(), ReadByte());
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour > 23 || minute > 59 || second > 59)
            throw new InvalidDataException($"{Id} has no date {year}-{month}-{day} {hour}:{minute}:{second}");

        value = new DateTime(year, month, day, hour, minute, second);
    }

    /// <summary>An empty text, too, leaves the variable as it was.</summary>
    public void Read(ref string value) => value = Text(value);

    T Integer<T>(T fallback) where T : IBinaryInteger<T> =>
        TryTake(fallback.GetByteCount(), out var bytes)
            ? T.ReadLittleEndian(bytes, isUnsigned: T.IsPositive(T.AllBitsSet))
            : fallback;

    string Text(string fallback) =>
        ReadU16() is > 0 and var count && TryTake(count, out var bytes) ? Encoding.UTF8.GetString(bytes) : fallback;

    bool TryTake(int count, out ReadOnlySpan<byte> bytes)
    {
        if (count > Remaining)
        {
            if (Shortfalls++ == 0)
                report_?.Invoke($"invalid Packet Read() : {Id} has {Remaining} bytes left for a field of {count}");
            bytes = default;
            return false;
        }

        bytes = buffer_.AsSpan(offset_, count);
        offset_ += count;
        return true;
    }
}
