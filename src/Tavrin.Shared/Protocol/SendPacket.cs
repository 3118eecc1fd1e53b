using System.Buffers.Binary;
using System.Text;

namespace Tavrin.Shared.Protocol;

/// <summary>An outgoing frame. Every write appends a little-endian field and returns the packet, so that writes chain.</summary>
public sealed class SendPacket
{
    byte[] buffer_;
    int offset_;

    /// <param name="capacity">The buffer's first size; it doubles whenever it is full.</param>
    public SendPacket(pid id, int capacity = GlobalValues.expected_max_packet_size)
    {
        buffer_ = new byte[Math.Max(capacity, GlobalValues.packet_header_size)];
        InitAndSetPID(id);
    }

    public pid Id { get; private set; }

    /// <summary>More was written than a frame can hold, so the packet cannot be sent.</summary>
    public bool IsTooLarge => offset_ > GlobalValues.max_packet_size;

    /// <summary>Empties a used packet for another message, keeping its buffer.</summary>
    public void InitAndSetPID(pid id)
    {
        Id = id;
        offset_ = GlobalValues.packet_size_size;
        Write((ushort)id);
    }

    public byte[] GetBuffer() => buffer_;

    /// <summary>The bytes written so far, the header included.</summary>
    public ushort GetOffset() => checked((ushort)offset_);

    /// <exception cref="OverflowException">The packet <see cref="IsTooLarge"/>.</exception>
    public void WriteSizeToHeader() => BinaryPrimitives.WriteUInt16LittleEndian(buffer_, GetOffset());

    /// <summary>Completes the header and gives the bytes for the wire, valid until the packet is written to again.</summary>
    public ReadOnlyMemory<byte> ToFrame()
    {
        WriteSizeToHeader();
        return buffer_.AsMemory(0, offset_);
    }

    public SendPacket Write(bool value) => Append(value ? (byte)1 : (byte)0);
    public SendPacket Write(byte value) => Append(value);
    public SendPacket Write(char value) => Append(value);
    public SendPacket Write(short value) => Append(value);
    public SendPacket Write(ushort value) => Append(value);
    public SendPacket Write(int value) => Append(value);
    public SendPacket Write(uint value) => Append(value);
    public SendPacket Write(long value) => Append(value);
    public SendPacket Write(ulong value) => Append(value);
    public SendPacket Write(float value) => Append(BitConverter.SingleToUInt32Bits(value));
    public SendPacket Write(double value) => Append(BitConverter.DoubleToUInt64Bits(value));
    public SendPacket Write(Vector2 value) => Write(value.X).Write(value.Y);
    public SendPacket Write(error_code result) => Append((ushort)result);

    /// <summary>A byte count and that many bytes of UTF-8. A text that outgrows its count also outgrows the frame.</summary>
    public SendPacket Write(string? text)
    {
        int count = Encoding.UTF8.GetByteCount(text.AsSpan());
        Append((ushort)count);
        Encoding.UTF8.GetBytes(text, Reserve(count));
        return this;
    }

    /// <summary>A calendar date and time to the second, without a time zone.</summary>
    public SendPacket Write(DateTime time) =>
        Write((ushort)time.Year).Write((byte)time.Month).Write((byte)time.Day)
            .Write((byte)time.Hour).Write((byte)time.Minute).Write((byte)time.Second);

    // WriteLittleEndian is a default interface method, and calling one boxes the number; each type implements the Try form.
    SendPacket Append<T>(T value) where T : IBinaryInteger<T>
    {
        value.TryWriteLittleEndian(Reserve(value.GetByteCount()), out _);
        return this;
    }

    Span<byte> Reserve(int count)
    {
        int size = buffer_.Length;
        while (size < offset_ + count)
            size *= 2;
        Array.Resize(ref buffer_, size);

        offset_ += count;
        return buffer_.AsSpan(offset_ - count, count);
    }
}
