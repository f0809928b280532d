/*
 * Checks the byte form of the match messages by sending them through a RelayFrameFixture, feeding
 * the resulting frame back in and comparing what is read. Most tests dispatch with PollMessage and
 * a StandardDeserializer, whose callbacks record what arrived; the table tennis hit is read
 * directly between BeginRead and EndRead. The introduction tests also alter the protocol version
 * in a finished frame, to see which fields a reader takes from it.
 */
using System.Numerics;
using Volleyball.Game.Online;

namespace Volleyball.Game.Tests.Online;

/// <summary>The match messages written, received and dispatched back to their callbacks.</summary>
public sealed class MatchMessageTests
{
    /// <summary>
    /// Builds an introduction with a different non-zero value in nearly all its fields, so a field
    /// that was skipped or read from the wrong place shows up in the comparison.
    /// </summary>
    static byte[] IntroFrame(int protocolVersion, int version)
    {
        using var f = new RelayFrameFixture();
        var frame = f.Written(n => new MIntro
        {
            version = version,
            timeStamp = 4.5f,
            myFlag = 7,
            myName = "Lì",
            shoeIndex = 1,
            racketIndex = 2,
            score = 30,
            multiplayerWins = 3,
            multiplayerLoses = 1,
            skinIndex = 4,
            shirtIndex = 5,
            hairIndex = 6,
            eyesIndex = 8,
        }.Send(n));
        // The protocol version sits in the four bytes at offset 4. It is overwritten after
        // encoding, so the body is the same whichever protocol version is asked for and only the
        // reader's behaviour changes.
        BitConverter.TryWriteBytes(frame.AsSpan(4), protocolVersion);
        return frame;
    }

    /// <summary>
    /// Reads the frame in a fixture of its own, so nothing carries over from writing. If the
    /// callback does not run, got stays null and Value throws, which fails the test.
    /// </summary>
    static MIntro Received(byte[] frame)
    {
        using var f = new RelayFrameFixture();
        MIntro? got = null;
        f.Receive(frame);
        f.network.PollMessage(new StandardDeserializer { onIntro = m => got = m });
        return got!.Value;
    }

    [Fact]
    public void Introductions_carry_what_their_versions_know()
    {
        var full = Received(IntroFrame(1, 3));
        Assert.Equal((3, 4.5f, 7, "Lì"), (full.version, full.timeStamp, full.myFlag, full.myName));
        Assert.Equal((1, 2, 30, 3, 1), (full.shoeIndex, full.racketIndex, full.score, full.multiplayerWins, full.multiplayerLoses));
        // Pairs of look type and chosen index, in the order skin, shirt, hair, eyes. Hair has type
        // 3 and eyes type 2, so the type numbers do not run in sequence.
        Assert.Equal([(0, 4), (1, 5), (3, 6), (2, 8)], full.GetLook().characterLookProp.Select(p => ((int)p.type, p.activeIndex)));
        Assert.True(full.knowsLoses && full.knowsStyle);
        // 3 wins out of 3 + 1 games give 0.75. A default introduction has no games and must give
        // 0, not the NaN of 0 / 0, as the last assertion checks.
        Assert.Equal(0.75f, full.multiplayerWinPercent);

        // Protocol version 0 leaves out shoe to wins; the later fields still follow the message version.
        var old = Received(IntroFrame(0, 3));
        Assert.Equal((0, 0, 0, 0), (old.shoeIndex, old.racketIndex, old.score, old.multiplayerWins));

        foreach (var version in new[] { 1, 2 })
        {
            var plain = Received(IntroFrame(1, version));
            Assert.True(plain.knowsLoses);
            Assert.False(plain.knowsStyle);
            // Wins still arrive with message versions 1 and 2, but the four style fields read as 0
            // although IntroFrame set them.
            Assert.Equal((3, 0, 0, 0, 0), (plain.multiplayerWins, plain.skinIndex, plain.shirtIndex, plain.hairIndex, plain.eyesIndex));
        }
        Assert.Equal(0f, new MIntro().multiplayerWinPercent);
    }

    [Fact]
    public void Every_message_comes_back_through_its_callback()
    {
        using var f = new RelayFrameFixture();
        var calls = new List<string>();
        MHitBallVolley hit = default;
        var dispatcher = new StandardDeserializer
        {
            onAllActionMessages = t => calls.Add("all " + t),
            onStartServe = () => calls.Add("serve"),
            onHandShake = () => calls.Add("hand"),
            onHitBallVolley = m => hit = m,
            onHitBall = _ => calls.Add("table hit"),
            onBallTiming = m => calls.Add("timing " + m.possesionTime.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            onAwardPoint = m => calls.Add("point " + m.playerTag),
            onText = m => calls.Add("text " + m.text),
        };
        // The vectors, rotations and floats all differ from others of their kind, so the equality
        // check at the end also catches two fields read in swapped order.
        var sent = new MHitBallVolley
        {
            playerThatHitBallTag = 1,
            ballPosition = new Vector3(1, 2, 3),
            myPosition = new Vector3(4, 5, 6),
            myRotation = new Quaternion(0.1f, 0.2f, 0.3f, 0.9f),
            myTeamMatePosition = new Vector3(7, 8, 9),
            myTeamMateRotation = Quaternion.Identity,
            opponentPosition = new Vector3(-1, 0, 10),
            opponentRotation = new Quaternion(0, 1, 0, 0),
            opponentTeamMatePosition = new Vector3(-4, 0, 12),
            opponentTeamMateRotation = new Quaternion(0, 0, 1, 0),
            skill = 0.8f,
            reductionFactor = 0.5f,
            quantizedPenalty = 2,
            boost = 1.25f,
            prevGreenRange = 0.1f,
            prevYellowRange = 0.3f,
            attackSkillPoints = 12,
            ballLandingPosition = new Vector3(2, 0, -7),
            height = 3.5f,
            timeToLand = 1.1f,
            useTimeToLand = true,
            block = false,
            isServe = true,
        };
        // These frames carry a type and no body. Together they account for just the first four
        // entries expected below; the rest, including 99, must pass without a recorded callback
        // and without ending the loop early.
        foreach (var type in new[] { 0, 1, 3, 4, 5, 9, 10, 12, 99 })
            f.Receive(f.Written(n => n.Send(type)));
        f.Receive(f.Written(n => sent.Send(n)));
        f.Receive(f.Written(n => new MBallTiming { possesionTime = 0.5f }.Send(n)));
        f.Receive(f.Written(n => new MAwardPoint { playerTag = 1 }.Send(n)));
        f.Receive(f.Written(n => new MText { text = "加油!" }.Send(n)));
        // The work is in the condition: polling goes on until it returns false, so the frames are
        // dispatched in the order they were received.
        while (f.network.PollMessage(dispatcher))
        {
        }
        // "table hit" is missing from the list, which shows that the volleyball hit does not also
        // reach the table tennis callback.
        Assert.Equal(["all 0", "serve", "all 1", "hand", "timing 0.5", "point 1", "text 加油!"], calls);
        Assert.Equal(sent, hit);
    }

    [Fact]
    public void A_table_tennis_hit_round_trips_its_eight_wire_fields()
    {
        using var f = new RelayFrameFixture();
        var sent = new MHitBall
        {
            ballPosition = new Vector3(1, 2, 3),
            myPosition = new Vector3(4, 5, 6),
            opponentPosition = new Vector3(7, 8, 9),
            pointOnTable = new Vector3(0.5f, 0, -0.5f),
            height = 0.3f,
            timeToLand = 0.6f,
            penalty = 0.1f,
            spinX = -2,
            myRotation = Quaternion.Identity,
        };
        f.Receive(f.Written(n => sent.Send(n)));
        f.network.BeginRead();
        var got = default(MHitBall);
        got.Deserialize(f.network);
        f.network.EndRead();
        // The rotation was sent as Identity but is not among the wire fields, so the message read
        // back holds the default, all-zero quaternion.
        Assert.Equal(sent with { myRotation = default }, got);
        Assert.False(f.network.HasData());
    }
}
