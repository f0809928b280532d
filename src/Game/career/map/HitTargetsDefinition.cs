namespace Volleyball.Game.Career;

/// <summary>A target-hit drill as a career stage names it: which drill and how many hits earn each star.</summary>
public sealed class HitTargetsDefinition
{
    public string drillId = "";
    public int pointDifferenceOneStars = 1;
    public int pointDifferenceTwoStars = 2;
    public int pointDifferenceTreeStars = 3;
    public bool useMinQuality;
    public float minQuality;

    public int GetStarCountWithZero(int hits) =>
        hits >= pointDifferenceTreeStars ? 3 : hits >= pointDifferenceTwoStars ? 2 : hits >= pointDifferenceOneStars ? 1 : 0;

    public HitTargetsDefinition Clone() => (HitTargetsDefinition)MemberwiseClone();
}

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
