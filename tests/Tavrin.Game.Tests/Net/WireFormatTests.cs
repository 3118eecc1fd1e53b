/*
 * Pins the byte layout that SendPacket writes and ReceivePacket reads, without a game or a
 * connection. A frame is a two-byte length that counts the whole frame, a two-byte id and then the
 * body, with numbers low byte first. The tests also fix what happens at the edges: reads past the
 * end, growth and reuse of the buffer, and frames too long for their length field.
 */
namespace Tavrin.Game.Tests.Net;

public class WireFormatTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this starts out empty every time.
    /// </summary>
    readonly List<string> reports = [];

    [Fact]
    public void A_message_without_a_body_is_four_bytes() =>
        Assert.Equal(Hex.Bytes("04 00 01 00"), new SendPacket(pid.keepalive).ToFrame().ToArray());

    [Fact]
    public void Every_type_is_written_little_endian()
    {
        var packet = new SendPacket(pid.emoticon_ntf)
            .Write(true).Write((byte)200).Write('A').Write((short)-2).Write((ushort)0x1234).Write(-1).Write(0x01020304u)
            .Write(-256L).Write(0x0102030405060708ul).Write(1f).Write(-2.0)
            .Write("").Write((string?)null).Write("é").Write(new DateTime(2024, 3, 5, 7, 8, 9));

        // 0x3F is 63: 4 bytes of header and 59 of body. An empty and a null text look the same,
        // "é" counts as 2 because bytes are counted and not characters, and a date takes 2 bytes
        // for the year and 1 for each other part.
        Assert.Equal(
            Hex.Bytes("""
                3F 00  9B 4E  01  C8  41 00  FE FF  34 12  FF FF FF FF  04 03 02 01
                00 FF FF FF FF FF FF FF  08 07 06 05 04 03 02 01  00 00 80 3F  00 00 00 00 00 00 00 C0
                00 00  00 00  02 00 C3 A9  E8 07 03 05 07 08 09
                """),
            packet.ToFrame().ToArray());
    }

    [Fact]
    public void Writing_numbers_to_a_packet_with_room_allocates_nothing()
    {
        // This first round uses up what is allocated once on first use, so that the count covers
        // just the writing. The counted message takes 38 bytes and stays well within 256, so the
        // buffer need not grow.
        var packet = new SendPacket(pid.pvp_move_req, capacity: 256);
        packet.Write(1u).Write((ushort)1).Write(1f).Write(1.0).Write(true).Write(1L);
        packet.InitAndSetPID(pid.pvp_move_req);

        var allocated = AllocationCount.Begin();
        packet.InitAndSetPID(pid.pvp_move_req);
        packet.Write(7u).Write((ushort)2).Write((short)-3).Write(4).Write(5f).Write(6.0).Write(true).Write((byte)8).Write(9L);
        Assert.Equal(0, allocated.Bytes);
    }

    [Fact]
    public void Every_type_is_read_from_the_middle_of_a_buffer()
    {
        byte[] frame = Hex.Frame(pid.pong, """
            02  C8  FE FF  FE FF  FF FF FF FF  FF FF FF FF  00 FF FF FF FF FF FF FF  08 07 06 05 04 03 02 81
            00 00 80 3F  00 00 00 00 00 00 00 C0  03 00 ED 99 9C  E8 07 0C 1F 17 3B 3B
            """);
        // Strange bytes on both sides show that reading starts at the given position and that the
        // end comes from the frame's length, not from the end of the array.
        var packet = new ReceivePacket([0xAA, 0xBB, 0xCC, .. frame, 0xDD], read_start_pos: 3, reports.Add);
        (short small, long large, double real) = (0, 0, 0);

        Assert.Equal((pid.pong, true, 200), (packet.Id, packet.ReadBool(), packet.ReadByte()));
        packet.Read(ref small);
        Assert.Equal((-2, 65534, -1, uint.MaxValue), (small, packet.ReadU16(), packet.ReadI32(), packet.ReadU32()));
        packet.Read(ref large);
        Assert.Equal((-256, 0x8102030405060708, 1f), (large, packet.ReadU64(), packet.ReadF32()));
        packet.Read(ref real);
        Assert.Equal((-2.0, "활", false), (real, packet.ReadString(), packet.IsFinishRead()));
        Assert.Equal(new DateTime(2024, 12, 31, 23, 59, 59), packet.ReadDateTime());
        Assert.True(packet.IsFinishRead());
        Assert.Empty(reports);
    }

    [Fact]
    public void A_read_that_does_not_fit_changes_nothing_and_the_frame_reports_it_once()
    {
        // The bytes after the frame are the next frame's, and out of bounds.
        var packet = new ReceivePacket([.. Hex.Frame(pid.pong, "05 00 2A"), .. Hex.Bytes("'more'")], 0, reports.Add);
        (uint number, string text) = (7, "kept");

        // The number needs four bytes and three are left, so the position stays put. The text then
        // reads its length of 5 and finds one byte left; those two length bytes are spent, which
        // is why 2A comes next. With 'more' counted in, both reads would have fitted.
        packet.Read(ref number);
        packet.Read(ref text);

        Assert.Equal((7u, "kept"), (number, text));
        Assert.Equal(0x2A, packet.ReadByte());
        Assert.Equal(error_code.unknown_error, packet.ReadResult());
        Assert.StartsWith("invalid Packet Read() : ", Assert.Single(reports));
    }

    [Fact]
    public void A_packet_grows_by_doubling_and_keeps_its_buffer_for_the_next_message()
    {
        // The frame has 4 + 1 + 2 + 12000 = 12007 bytes, or 0x2EE7. A buffer of 10240 is too small
        // for that and the next doubling gives 20480, which is kept when the packet is started
        // anew.
        var packet = new SendPacket(pid.chatting_req).Write((byte)9).Write(new string('x', 12000));
        Assert.Equal(Hex.Bytes("E7 2E 91 01 09 E0 2E 'x'"), packet.ToFrame()[..8].ToArray());

        packet.InitAndSetPID(pid.ping);

        Assert.Equal(Hex.Bytes("04 00 03 00"), packet.ToFrame().ToArray());
        Assert.Equal(20480, packet.GetBuffer().Length);
    }

    /// <summary>
    /// Header and text length take 6 bytes, so 65529 makes exactly 65535, the most two bytes can
    /// hold. 65530 would wrap to 0 and 65541 to 11, which would pass for a proper length.
    /// </summary>
    [Theory]
    [InlineData(65529, false)]
    [InlineData(65530, true)]
    [InlineData(65536 + 5, true)]
    public void A_frame_never_gets_a_length_that_has_wrapped_round(int textBytes, bool isTooLarge)
    {
        var packet = new SendPacket(pid.analysis_upd).Write(new string('x', textBytes));

        Assert.Equal(isTooLarge, packet.IsTooLarge);
        Assert.Equal(isTooLarge, Record.Exception(packet.WriteSizeToHeader) is OverflowException);
    }
}
