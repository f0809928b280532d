namespace Volleyball.Game.Core;

/// <summary>The shot animations a court player can play.</summary>
public enum VolleyballShotType
{
    DigShot = 0,
    OverheadShot = 1,
    DiveShot = 2,
    SpikeShot = 3,
    ThrowBall = 4,
    Serve = 5,
    BlockShot = 6,
}
