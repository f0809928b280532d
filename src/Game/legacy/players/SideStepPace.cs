using Volleyball.Engine;

namespace Volleyball.Game.Legacy;

/// <summary>On a player's model: the speed (table units per second) at which its side-step clip's planted feet stand still.</summary>
public sealed class SideStepPace : Component
{
    public float unitsPerSecond;
}
