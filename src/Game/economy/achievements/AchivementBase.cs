/*
 * Keeps one achievement's description and does the arithmetic on its saved step counts. The model
 * counts completed, reported and synced steps separately, and the gap from completed to each of
 * the others is what remains to be sent. CheckFinished is empty here and ReportGameFinished only
 * calls it, so progress has to come from overrides, which can use Finish for a single step.
 */
using ProtoModels;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Economy;

/// <summary>One achievement: its texts, game-service identifiers, coin prize and saved progress.</summary>
public class AchivementBase
{
    /// <summary>What a finished table-tennis game tells the achievements.</summary>
    public sealed class GameFinishedParams
    {
        public MatchController.MatchParameters? initParameters;
        public int prevStars, curStars;

        public bool isPlayerWinner => curStars > 0;
    }

    public const int defaultBalls = 15;

    public string name { get; set; } = "";
    public string description { get; set; } = "";
    public string androidId { get; set; } = "";
    public string iosId { get; set; } = "";

    /// <summary>The coin prize.</summary>
    public int balls = defaultBalls;

    public AchivementDAO model = new();
    public AchivementsController? achivementController;

    public string achivementId => androidId;

    public void Init(AchivementsController controller, AchivementDAO model)
    {
        achivementController = controller;
        this.model = model;
    }

    public virtual int stepsRequired() => 1;

    public virtual void ReportGameFinished(GameFinishedParams finishedParams) => CheckFinished();

    public virtual void CheckFinished()
    {
    }

    /// <summary>
    /// With 5 steps completed and 3 reported, 2 are due; a reported count that is ahead gives 0,
    /// not a negative number.
    /// </summary>
    public int stepsToReport() => Math.Max(0, model.numStepsCompleted - model.numStepsReported);

    public int stepsToSync() => Math.Max(0, model.numStepsCompleted - model.numStepsSync);

    public bool isReported() => stepsToReport() <= 0;

    public bool isSync() => stepsToSync() <= 0;

    public bool isFinished() => model.numStepsCompleted >= stepsRequired();

    /// <summary>
    /// Adds to the count already reported and does not call Save itself.
    /// </summary>
    public void reportSteps(int steps) => model.numStepsReported += steps;

    public void syncSteps(int steps) => model.numStepsSync += steps;

    /// <summary>
    /// Does nothing until Init has supplied the controller.
    /// </summary>
    public void Save() => achivementController?.Save();

    /// <summary>Marks the single step done.</summary>
    protected void Finish() => model.numStepsCompleted = 1;
}
