namespace Volleyball.Game.Art;

/// <summary>The bones of an athlete in skinning order; left is -x, the athlete faces +z.</summary>
public enum AthleteBone
{
    Hips, Spine, Chest, Neck, Head,
    ShoulderL, UpperArmL, LowerArmL, WristL,
    ShoulderR, UpperArmR, LowerArmR, WristR,
    UpperLegL, LowerLegL, FootL, ToesL,
    UpperLegR, LowerLegR, FootR, ToesR,
}
