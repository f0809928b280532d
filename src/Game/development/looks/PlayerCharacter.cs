using Volleyball.Engine;

namespace Volleyball.Game.Development;

/// <summary>The look component of a court player's model: where its right hand is and the ground marker under it.</summary>
public sealed class PlayerCharacter : Component
{
    public Node? rightHand;
    public Node? marker;

    /// <summary>The look slots of a character.</summary>
    public enum LookPropertyType
    {
        Skin = 0,
        Shirt = 1,
        Eye = 2,
        Hair = 3,
    }
}
