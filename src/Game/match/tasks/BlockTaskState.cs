/*
 * Plain mutable progress data for a block, whose default value has zero counters and times, false
 * flags and no shot.
 */
namespace Volleyball.Game.Match;

public sealed partial class BlockTask
{
    /// <summary>Progress of one block jump.</summary>
    public struct BlockTaskState
    {
        public int currentStep;
        public int stepsActivated;
        public float currentStepTime;
        public float landingTime;
        public bool jumped;
        public AnimationConfig.ShotDescriptor? shot;
        public bool blocked;
    }
}
