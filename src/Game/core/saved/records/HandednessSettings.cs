namespace ProtoModels;

/// <summary>Which hand the player plays with.</summary>
public enum HandednessSettings
{
    RightHand = 0,
    LeftHand = 1,
}
