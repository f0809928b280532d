using Volleyball.Game.Core;
using Volleyball.Game.Match;
using B = Volleyball.Game.Match.BallPositionCalculation;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The shots of the court player, cut from the art's clips; the calibration measures these same cuts.</summary>
/// <remarks>
/// Each hitting phase starts about 0.1 s before its contact, so a swipe's timing means the same for every shot. The approach run of
/// the spike is the player's own run across the court, so only the plant, jump, swing and landing are played.
/// </remarks>
public static class AthleteShots
{
    public static readonly ShotPlan[] all =
    [
        new(VolleyballShotType.DigShot, "Dig", false, B.CenterOfBothHandsAndUp, false,
        [
            new("DigReady", 0.12f, 0.32f, canWait: true),
            new("DigHit", 0.32f, 1.0f, marks: ShotMarks.Hit),
        ]),
        new(VolleyballShotType.OverheadShot, "Set", false, B.CenterOfBothHandsAndUp, false,
        [
            new("SetReady", 0.15f, 0.35f, canWait: true),
            new("SetHit", 0.35f, 1.05f, marks: ShotMarks.Hit),
        ]),
        new(VolleyballShotType.DiveShot, "DiveRight", false, B.RightHandAndUp, true,
        [
            new("Dive", 0.35f, 1.25f, marks: ShotMarks.Hit),
            new("DiveGetUp", 1.25f, 2.3f, canWait: true),
        ],
        bothSides: true),
        new(VolleyballShotType.SpikeShot, "Spike", false, B.RightHandAndForward, false,
        [
            new("SpikeJump", 0.85f, 1.2f, marks: ShotMarks.Jump),
            new("SpikeHit", 1.2f, 1.62f, marks: ShotMarks.Hit),
            new("SpikeLand", 1.62f, 2.05f, canWait: true, marks: ShotMarks.Land),
        ],
        inAir: new("SpikeAir", 1.0f, 1.2f)),
        new(VolleyballShotType.ThrowBall, "Serve", true, B.RightHandAndUp, false,
        [
            new("ServeToss", 0.12f, 0.8f, canWait: true, marks: ShotMarks.Release, releaseAt: 0.28f),
        ],
        ready: new("ServeReady", 0f, 0.12f)),
        new(VolleyballShotType.BlockShot, "Block", false, B.CenterOfBothHandsAndUp, false,
        [
            new("BlockJump", 0f, 0.85f, marks: ShotMarks.Jump),
            new("BlockLand", 0.85f, 1.25f, marks: ShotMarks.Land),
        ]),
    ];

    public static ShotPlan? For(VolleyballShotType type) => Array.Find(all, p => p.type == type);
}
