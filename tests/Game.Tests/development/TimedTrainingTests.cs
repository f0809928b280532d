/*
 * Checks the wording of the training announcement, then runs one training from its start to its
 * payout on a clock the test controls. The screen is built and pushed by hand onto the menu's
 * navigator. Starting a training reports a spend event, a second start is refused while the first
 * runs, and the points arrive when the check button is tapped after the time is up.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.Development;

/// <summary>Timed trainings as the workbench shows them: one at a time, announced when the finishing pass has run.</summary>
[Collection("World")]
public sealed class TimedTrainingTests
{
    static TrainingDefinitions.Training T(string name, int points) => new() { name = name, skillPoints = points };

    [Fact]
    public void Finished_trainings_are_named_in_quotes_with_their_points()
    {
        // Points are summed over the list, 5 + 5 + 10 = 20, and the noun turns plural from the
        // single case below.
        Assert.Equal("\"A\", \"B\" and \"C\" trainings complete, +20(Skill) gained!", TrainingsCheck.Announcement([T("A", 5), T("B", 5), T("C", 10)]));
        Assert.Equal("\"A\" training complete, +5(Skill) gained!", TrainingsCheck.Announcement([T("A", 5)]));
    }

    [Fact]
    public void One_training_runs_at_a_time_and_is_announced_once_it_is_done()
    {
        using var m = new MenuHost();
        var events = new List<string>();
        Volleyball.Game.Economy.Analytics.reported += events.Add;
        // The clock is shared by all tests of the process, which is why the finally block must
        // hand it back to the system.
        WallClock.Set(new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        try
        {
            var nav = (MainNavigationManager)m.nav;
            var ctx = new MenuContext { uiRoot = m.Node("Skills").parent!, navigator = nav };
            nav.Push(TimedTrainingScreen.Build(ctx, nav.GetObject<SkillLayer>()), true);
            m.host.Frame(2);
            var first = TrainingDefinitions.instance!.trainingList[0];
            m.Tap("TimedTrainings/Training" + first.trainingID);
            Assert.Equal("Training...", m.Text("TimedTrainings/Training" + first.trainingID + "/Text"));
            Assert.Equal(["Spend:Training:" + first.name], events);
            m.Tap("TimedTrainings/Training" + TrainingDefinitions.instance.trainingList[1].trainingID);
            Assert.Equal("Already doing something else", UIDialog.instance!.headerLabel!.text);
            // The refused start must not report a second spend.
            Assert.Single(events);
            m.Tap("Dialog/Frame/Card/Body/Ok");

            // One second beyond the duration, so the result does not hang on how the exact end is
            // compared.
            WallClock.Advance(TimeSpan.FromSeconds(first.duration + 1));
            // Read after the clock has moved and before the check, so the gain measured below
            // belongs to the check alone.
            var points = PlayerSettings.instance!.model.skillPoints;
            m.Tap("TimedTrainings/Check");
            m.host.Frame(2);
            Assert.Equal("Training complete!", UIDialog.instance!.headerLabel!.text);
            Assert.Equal(points + first.skillPoints, PlayerSettings.instance.model.skillPoints);
            m.Tap("Dialog/Frame/Card/Body/Yes");
            Assert.Equal("Skills", m.top);
        }
        finally
        {
            WallClock.UseSystemClock();
        }
    }
}
