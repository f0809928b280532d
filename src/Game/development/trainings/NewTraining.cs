using Volleyball.Engine;

namespace Volleyball.Game.Development;

/// <summary>Marks a training offer in a scene; it has no behaviour of its own.</summary>
public sealed class NewTraining : Component
{
}
