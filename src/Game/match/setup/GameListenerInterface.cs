namespace Volleyball.Game.Match;

/// <summary>Told when a match starts, ends or the player leaves it.</summary>
public interface GameListenerInterface
{
    void OnGameStarted(VMatch match);

    void OnGameDone(VMatch match);

    void PlayerWantsToExit(VMatch match);
}
