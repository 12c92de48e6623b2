/*
 * Tests the wire format of messages and the buffer that holds received bytes, without any socket.
 * A frame is a two-byte length, a two-byte name count, the name and a JSON body; the tests encode
 * messages through MsgBase, decode them again and check what is refused. The last test drives
 * ByteArray_Net through growing, reading and compacting.
 */
using System.Text;
using Railvault.Account;

namespace Railvault.Tests.Account;

public sealed class MessageFramingTests
{
    [Fact]
    public void A_frame_counts_its_name_and_body_low_byte_first()
    {
        var kick = new MsgKick { reason = 3 };
        var frame = MsgBase.Frame(kick)!;
        var body = MsgBase.Encode(kick);
        // The 9 is the two-byte name count plus the seven letters of "MsgKick"; the length does
        // not count itself.
        Assert.Equal([(byte)((9 + body.Length) % 256), (byte)((9 + body.Length) / 256), 7, 0], frame[..4]);
        Assert.Equal("MsgKick", Encoding.UTF8.GetString(frame, 4, 7));
        Assert.Equal(frame.Length, 2 + 9 + body.Length);

        var longName = MsgBase.EncodeName(new MsgBase { protoName = new string('n', 300) });
        // 300 is 1 * 256 + 44, so the low byte 44 comes first.
        Assert.Equal([44, 1], longName[..2]);
    }

    [Fact]
    public void Every_message_class_survives_its_wire_and_a_frame_too_long_for_the_counts_is_refused()
    {
        // Pins the number of message classes, so adding or removing one fails here until the
        // number is changed too.
        Assert.Equal(51, MsgBase.Names.Count);
        foreach (var name in MsgBase.Names)
        {
            var bytes = MsgBase.Frame(MsgBase.Decode(name, "{}"u8.ToArray(), 0, 2)!)!;
            var decoded = MsgBase.DecodeName(bytes, 2, out var count);
            Assert.Equal(name, decoded);
            Assert.Equal(name, MsgBase.Decode(decoded, bytes, 2 + count, bytes.Length - 2 - count)!.protoName);
        }
        var room = new MsgGetRoomList { rooms = [new RoomInfo { id = 4, describe = "Depot" }] };
        var back = (MsgGetRoomList)MsgBase.Decode("MsgGetRoomList", MsgBase.Encode(room), 0, MsgBase.Encode(room).Length)!;
        Assert.Equal((4, "Depot"), (back.rooms[0].id, back.rooms[0].describe));

        Assert.NotNull(MsgBase.Frame(new MsgGameNotice { Notice = new string('a', 32_700) }));
        // The text alone fills the largest signed 16-bit length, so the name and the JSON around
        // it push the frame over.
        Assert.Null(MsgBase.Frame(new MsgGameNotice { Notice = new string('a', 32_767) }));
        Assert.Null(MsgBase.Decode("MsgNobodyKnows", "{}"u8.ToArray(), 0, 2));
        Assert.Null(MsgBase.Decode("MsgKick", "not json"u8.ToArray(), 0, 8));
    }

    /// <summary>
    /// The count covers the name and its two-byte prefix, so an empty name gives 2, while 0 means
    /// that nothing could be read. In the last row the name claims 3 letters but the frame ends
    /// after 2, though the array goes on.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0, 9 }, 4, 5, "", 0)]
    [InlineData(new byte[] { 3, 0, 65, 66, 67 }, 0, 5, "ABC", 5)]
    [InlineData(new byte[] { 0, 0, 65 }, 0, 3, "", 2)]
    [InlineData(new byte[] { 0xFF, 0xFF, 65, 66 }, 0, 4, "", 0)]
    [InlineData(new byte[] { 3, 0, 65, 66, 67, 0, 0 }, 0, 4, "", 0)]
    public void A_name_is_read_only_within_its_frame(byte[] bytes, int offset, int end, string name, int count)
    {
        Assert.Equal(name, MsgBase.DecodeName(bytes, offset, end, out var read));
        Assert.Equal(count, read);
    }

    [Fact]
    public void The_buffer_grows_by_powers_of_two_and_compacts_after_small_remainders()
    {
        var buffer = new ByteArray_Net(12288);
        buffer.ReSize(20);
        Assert.Equal(12288, buffer.capacity);
        buffer.Write(new byte[100], 0, 100);
        buffer.Read(new byte[10], 0, 10);
        buffer.ReSize(24564);
        // 16384 is too small for 24564, so the capacity becomes 32768; the 90 unread bytes move to
        // the front.
        Assert.Equal((32768, 0, 90), (buffer.capacity, buffer.readIdx, buffer.length));

        var whole = new ByteArray_Net(new byte[10]);
        Assert.Equal((10, 0), (whole.length, whole.remain));
        Assert.Equal(0, whole.ReadInt16());
        Assert.Equal((2, 8), (whole.readIdx, whole.length));
        whole.ReadInt16();
        // With 8 bytes left the read index stayed at 2; with 6 left they are moved to the front.
        Assert.Equal((0, 6), (whole.readIdx, whole.length));
        Assert.Equal(6, whole.Read(new byte[10], 0, 10));

        Assert.Equal("readIdx(0) writeIdx(0) bytes(00-00)", new ByteArray_Net(2).Debug());

        // The room lies only in front of the unread bytes: the bytes still land inside the array.
        var small = new ByteArray_Net(16);
        small.Write(new byte[14], 0, 14);
        small.Read(new byte[4], 0, 4);
        // Only 2 bytes are free at the end, so the 10 unread bytes must move forward to make room
        // for 4 more; the capacity need not grow.
        small.Write([1, 2, 3, 4], 0, 4);
        Assert.Equal((16, 14), (small.capacity, small.length));
    }
}
