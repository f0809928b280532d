namespace Volleyball.Game.Match;

/// <summary>A level of the special serve: how often it happens and how it changes the serve.</summary>
public sealed class MasterServeLevel
{
    public float percentChanceOfHappening;
    public float timeToLandFactor = 1f;
    public float attackPointsIncreaseFactor;

    /// <summary>Decides, with the level's chance, whether this serve is a special one.</summary>
    public Func<bool> RandomIsHappening = () => false;
}
