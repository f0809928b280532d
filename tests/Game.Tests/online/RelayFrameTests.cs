/*
 * Drives a TzNetworkRelay without a connection: a message is written into its write buffer, the
 * bytes are handed back through onEvent, and PollMessage passes the stored frames to a
 * deserializer. Frames start with a 12-byte header of three little-endian ints: the whole frame's
 * length, 1, and the type. Frame builds such frames by hand with chosen sizes, while Recorder or
 * StandardDeserializer shows what was read back. The size tests rest on a read buffer that holds
 * at most 1023 bytes.
 */
using Volleyball.Game.Online;

namespace Volleyball.Game.Tests.Online;

/// <summary>The relay frame: its bytes, the read buffer's storing and overflow, and reading field by field.</summary>
public sealed class RelayFrameTests
{
    /// <summary>Records each frame's type and the ints it reads (a fixed number of them).</summary>
    sealed class Recorder(int intsToRead) : TzNetworkDeserializer
    {
        /// <summary>
        /// One entry per frame, as "type:ints", so "7:5" is type 7 with the int 5; with nothing to
        /// read the entry is just "4:".
        /// </summary>
        public readonly List<string> frames = new();

        /// <summary>
        /// Reads the same number of ints whatever the type, so a frame with a longer payload is
        /// left partly unread on purpose.
        /// </summary>
        public void Deserialize(int type, TzNetwork network)
        {
            var values = new List<int>();
            for (var i = 0; i < intsToRead; i++)
                values.Add(network.GetInt());
            frames.Add(type + ":" + string.Join(",", values));
        }
    }

    /// <summary>
    /// The length field counts the header too, so Frame(1, 88) is a consistent frame of 100 bytes.
    /// The payload stays zero.
    /// </summary>
    static byte[] Frame(int type, int payloadBytes)
    {
        var frame = new byte[12 + payloadBytes];
        BitConverter.TryWriteBytes(frame.AsSpan(0), frame.Length);
        BitConverter.TryWriteBytes(frame.AsSpan(4), 1);
        BitConverter.TryWriteBytes(frame.AsSpan(8), type);
        return frame;
    }

    [Fact]
    public void Frames_have_the_wire_layout()
    {
        using var f = new RelayFrameFixture();
        // 0x10 is 16: the 12 header bytes plus one 4-byte int. The type is 8.
        Assert.Equal(RelayFrameFixture.Hex("10000000 01000000 08000000 01000000"),
            f.Written(n => new MAwardPoint { playerTag = 1 }.Send(n)));
        // A message without fields is the header alone, so its length is 12; the type is 12 as
        // well.
        Assert.Equal(RelayFrameFixture.Hex("0C000000 01000000 0C000000"),
            f.Written(n => n.Send((int)TzNetworkMessageType.HideIntro)));
        var text = f.Written(n => new MText { text = new string('a', 200) }.Send(n));
        // A string's length prefix holds seven bits per byte, so 200 needs two: the low bits 0x48
        // with the continuation bit give 0xC8, and 200 >> 7 gives 0x01.
        Assert.Equal(12 + 2 + 200, text.Length);
        Assert.Equal(new byte[] { 0xC8, 0x01 }, text[12..14]);
        var fields = f.Written(n =>
        {
            n.BeginWrite(5);
            n.AddBool(true);
            n.AddFloat(1.5f);
            n.AddString("é");
            n.EndWrite();
        });
        // 0x14 is 20: header 12, bool 1, float 4, and the string 3, because "é" is two UTF-8 bytes
        // behind a one-byte prefix that counts bytes, not characters.
        Assert.Equal(RelayFrameFixture.Hex("14000000 01000000 05000000 01 0000C03F 02C3A9"), fields);
        Assert.Equal(191, f.Written(n => new MHitBallVolley { isServe = true }.Send(n)).Length);
        Assert.Equal(76, f.Written(n => new MHitBall().Send(n)).Length);
        Assert.Equal(60 + 1 + 3, f.Written(n => new MIntro { version = 3, myName = "Ana" }.Send(n)).Length);
    }

    [Fact]
    public void Stored_frames_are_read_in_order_and_a_short_read_skips_to_the_next_frame()
    {
        using var f = new RelayFrameFixture();
        var raised = 0;
        f.network.onMessageReceived += _ => raised++;
        // Two ints of payload, of which the recorder takes one: 4 of the 20 bytes stay unread and
        // must not be taken for the next frame's header.
        f.Receive(RelayFrameFixture.Hex("14000000 01000000 07000000 05000000 06000000"));
        f.Receive(f.Written(n => new MAwardPoint { playerTag = 1 }.Send(n)));
        // An event with another code neither raises onMessageReceived nor touches the buffer,
        // hence the count of 2.
        f.network.onEvent(1, "not a frame", 2);
        Assert.Equal(2, raised);

        var reader = new Recorder(1);
        // PollMessage returns whether more data waits after the frame it has just read. The second
        // call therefore returns false although it did deliver "8:1"; the third finds nothing and
        // delivers nothing.
        Assert.True(f.network.PollMessage(reader));
        Assert.Contains("Message unread 4 message length 20", f.log);
        Assert.False(f.network.PollMessage(reader));
        Assert.Equal(["7:5", "8:1"], reader.frames);
        Assert.False(f.network.PollMessage(reader));
        Assert.Equal(2, reader.frames.Count);
    }

    [Fact]
    public void A_frame_that_does_not_fit_behind_the_stored_ones_empties_the_buffer()
    {
        using var f = new RelayFrameFixture();
        var reader = new Recorder(0);
        // Ten frames of 100 bytes leave room for 23 more. Clearing first lets the second round
        // start from the same 1000.
        void Fill()
        {
            f.network.ClearBuffers();
            for (var i = 0; i < 10; i++)
                f.Receive(Frame(1, 88));
            Assert.Equal(1000, f.network.readBuffer.Length);
        }
        // Returns the recorder's own list, which the next call clears. The empty loop loses no
        // frame, since the poll that returns false has already read the last one.
        List<string> ReadAll()
        {
            reader.frames.Clear();
            while (f.network.PollMessage(reader))
            {
            }
            return reader.frames;
        }

        Fill();
        // 12 + 11 = 23 bytes bring the buffer to exactly 1023, which still fits.
        f.Receive(Frame(3, 11));
        Assert.Equal(1023, f.network.readBuffer.Length);
        Assert.DoesNotContain("Overflow", f.log);
        Assert.Equal(11, ReadAll().Count);

        Fill();
        // One byte more would make 1024, so the ten stored frames are thrown away and the new one
        // is kept alone, 24 bytes with the read position back at 0.
        f.Receive(Frame(4, 12));
        Assert.Contains("Overflow", f.log);
        Assert.Equal((24L, 0L), (f.network.readBuffer.Length, f.network.readBuffer.Position));
        Assert.Equal(["4:"], ReadAll());

        f.network.ClearBuffers();
        // In this mode the stored frames stay and the newcomer is dropped: 42 frames of 24 bytes
        // make 1008, and a 43rd would need 1032.
        f.network.SetOnOverflow(TzNetwork.OnOverflow.DismissNewMessage);
        for (var i = 0; i < 50; i++)
            f.Receive(Frame(5, 12));
        Assert.Equal(42, ReadAll().Count);
    }

    /// <summary>
    /// In order: 11 bytes, shorter than a header though the length field agrees; 13 bytes that
    /// claim 12; 12 bytes that claim 16; and nothing at all.
    /// </summary>
    [Theory]
    [InlineData("0B000000 01000000 080000")]
    [InlineData("0C000000 01000000 08000000 01")]
    [InlineData("10000000 01000000 08000000")]
    [InlineData("")]
    public void Malformed_frames_are_dropped(string hex)
    {
        using var f = new RelayFrameFixture();
        f.Receive(RelayFrameFixture.Hex(hex));
        // The length field is right, but 1024 bytes exceed what the buffer can hold even when
        // empty, so this is the second logged drop in each case.
        f.Receive(Frame(6, 1012));
        Assert.False(f.network.HasData());
        Assert.Equal(2, f.log.Count(l => l.StartsWith("Dropped a malformed frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_frame_shorter_than_its_message_is_logged_and_the_next_one_is_still_read()
    {
        using var f = new RelayFrameFixture();
        var points = new List<int>();
        var texts = new List<string?>();
        var dispatcher = new StandardDeserializer { onAwardPoint = m => points.Add(m.playerTag), onText = m => texts.Add(m.text) };
        // The length field matches the 14 bytes, so the frame is stored; it fails only when the
        // 4-byte playerTag is read from 2 bytes.
        f.Receive(Frame((int)TzNetworkMessageType.AwardPoint, 2));
        f.Receive(RelayFrameFixture.Hex("0E000000 01000000 0B000000 0A 61")); // claims 10 bytes of text, holds 1
        f.Receive(f.Written(n => new MAwardPoint { playerTag = 1 }.Send(n)));
        while (f.network.PollMessage(dispatcher))
        {
        }
        // Neither broken message reaches its handler, and the good frame behind them is delivered
        // intact.
        Assert.Equal([1], points);
        Assert.Empty(texts);
        Assert.Equal(2, f.log.Count(l => l.StartsWith("Bad frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_frame_too_long_to_be_stored_is_not_sent()
    {
        using var f = new RelayFrameFixture();
        // The frame would take 12 + 2 + 1100 = 1114 bytes.
        f.Written(n => new MText { text = new string('a', 1100) }.Send(n));
        Assert.Contains(f.log, l => l.StartsWith("A frame longer than 1023", StringComparison.Ordinal));
    }

    [Fact]
    public void Random_and_mutated_frames_never_throw()
    {
        using var f = new RelayFrameFixture();
        var dispatcher = new StandardDeserializer { onIntro = _ => { }, onText = _ => { }, onHitBallVolley = _ => { } };
        byte[][] valid =
        [
            f.Written(n => new MIntro { version = 3, myName = "Ana" }.Send(n)),
            f.Written(n => new MHitBallVolley { block = true }.Send(n)),
            f.Written(n => new MText { text = "你好" }.Send(n)),
            f.Written(n => new MBallTiming { possesionTime = 0.5f }.Send(n)),
            f.Written(n => new MAwardPoint { playerTag = 1 }.Send(n)),
        ];
        // The fixed seed repeats the same frames on each run, so a failure can be reproduced.
        var random = new Random(1234);
        for (var i = 0; i < 4000; i++)
        {
            byte[] frame;
            if (i % 2 == 0)
            {
                frame = (byte[])valid[random.Next(valid.Length)].Clone();
                // Overwriting starts at byte 4 to keep the length field true; otherwise the frame
                // would be dropped before its fields are read.
                for (var m = random.Next(1, 6); m > 0; m--)
                    frame[random.Next(4, frame.Length)] = (byte)random.Next(256);
                // One in four is cut short, which makes the length field disagree with the size.
                if (random.Next(4) == 0)
                    frame = frame[..random.Next(frame.Length)];
            }
            else
            {
                frame = new byte[random.Next(0, 80)];
                random.NextBytes(frame);
                // Random bytes rarely hold their own length, so about half of those long enough
                // get it written in to reach the reading code.
                if (frame.Length >= 12 && random.Next(2) == 0)
                    BitConverter.TryWriteBytes(frame.AsSpan(0), frame.Length);
            }
            f.Receive(frame);
            while (f.network.PollMessage(dispatcher))
            {
            }
        }
        Assert.False(f.network.HasData());
    }

    [Fact]
    public void The_base_layer_does_nothing()
    {
        var network = new TzNetwork();
        Assert.True(network.Start("x"));
        Assert.True(network.isReady());
        Assert.Equal(0, network.ConnectedPlayers());
        Assert.False(network.CreateRoom(null, "a", 2));
        Assert.False(network.JoinRandomRoom("a"));
        // With no frame to read from, each getter gives its type's default instead of throwing.
        Assert.Equal((0, 0f, null, false), (network.GetInt(), network.GetFloat(), network.GetString(), network.GetBool()));
        Assert.Equal(System.Numerics.Quaternion.Zero, network.GetQuaternion());
        Assert.False(network.PollMessage(new Recorder(1)));
        Assert.Equal(1, network.protocolVersion);
        Assert.Equal((0, 1), (network.NextIndex(), network.NextIndex()));
    }
}
