/*
 * Checks both sides of the 128 limit on text length, by writing and parsing messages and by
 * parsing one built by hand.
 */
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Tests.Relay;

/// <summary>Text fields at the edge of their length, where the LEB128 count takes a second byte.</summary>
public sealed class RelayProtocolTests
{
    /// <summary>
    /// A count of 127 still fits in one byte, while 128 is written as 0x80 0x01.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(127)]
    [InlineData(128)]
    public void A_text_up_to_the_limit_reads_back(int length)
    {
        var name = new string('n', length);
        var message = RelayProtocolWriter.JoinedRoom(name, "é" + new string('l', 40), [7, -3]);
        var parsed = RelayProtocolMessage.Parse(message);
        Assert.Equal(name, parsed.text);
        Assert.Equal("é" + new string('l', 40), parsed.levelName);
        Assert.Equal([7, -3], parsed.others!);
    }

    [Fact]
    public void A_text_over_the_limit_is_neither_written_nor_read()
    {
        Assert.Throws<ArgumentException>(() => RelayProtocolWriter.CreateRoomFailed(new string('x', 129)));
        // The count bytes 0x81 0x01 read as 1 + 1 × 128 = 129, and 129 bytes follow, so the
        // message is complete and only its length breaks the rule.
        byte[] message = [(byte)RelayOp.CreateRoomFailed, 0x81, 0x01, .. new byte[129]];
        Assert.Throws<RelayProtocolException>(() => RelayProtocolMessage.Parse(message));
    }
}
