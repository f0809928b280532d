namespace Volleyball.Server.Tests.Online;

/// <summary>Tests that run the game's frame loop or its network objects share the game's process-wide state, so they
/// run one after another.</summary>
[CollectionDefinition(name)]
public sealed class GameWorld
{
    public const string name = "Game world";
}
