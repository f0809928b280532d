namespace Volleyball.Game.Match;

/// <summary>A match that counts hit targets.</summary>
public interface IHitTargetsMatch
{
    int targetsHit { get; }
}

/// <summary>A tutorial match the player may skip.</summary>
public interface ISkippableTutorial
{
    bool tutorialSkiped { get; }
}
