using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Scene marker without behaviour.</summary>
public sealed class ServerTime : Component
{
}
