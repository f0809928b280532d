using Volleyball.Engine;

namespace Volleyball.Game.Development;

/// <summary>When the menu comes back from a challenge's drill, opens that challenge's list with its result once the start screen is up.</summary>
public sealed class SkillChallengeReturn : Component
{
    /// <summary>The navigator shows its start screen on the first frame.</summary>
    const int framesToWait = 2;

    public PlayerSkillTrainLayer? trainLayer;
    int frames;

    protected override void Frame()
    {
        if (++frames != framesToWait)
            return;
        if (SkillChallenge.TakePending() is { } outcome)
            trainLayer?.ShowOutcome(outcome);
    }
}
