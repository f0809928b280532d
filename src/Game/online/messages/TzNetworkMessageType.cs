/*
 * Numbers the messages for the frame header; both devices must agree on the values, so renumbering
 * breaks the exchange.
 */
namespace Volleyball.Game.Online;

/// <summary>The message type in a frame header.</summary>
public enum TzNetworkMessageType
{
    StartServe = 0,
    HandShakeMessage = 1,
    Intro = 2,
    ThrowBallInTheAir = 3,
    RepeatSeve = 4,
    CanCompleteSwing = 5,
    HitBall = 6,
    BallTiming = 7,
    AwardPoint = 8,
    AcceptRematch = 9,
    DeclineRematch = 10,
    TextMessage = 11,
    HideIntro = 12,
}
