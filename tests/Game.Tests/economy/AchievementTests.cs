using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.UI;

namespace Volleyball.Game.Tests.Economy;

/// <summary>Achievements as the player meets them: the home screen pays a finished one once, announces it, and a restart pays nothing more.</summary>
[Collection("World")]
public sealed class AchievementTests
{
    [Fact]
    public void Ten_online_wins_pay_the_trainee_prize_once_with_its_dialog_and_never_again_after_a_restart()
    {
        Dictionary<string, string> saved;
        int coins;
        using (var m = new MenuHost(load: false))
        {
            var model = PlayerSettings.instance!.model;
            model.multiplayerWins = 10;
            coins = model.coins;
            PlayerSettings.instance.Save();
            m.Load();

            Assert.Equal("Achievement", m.top);
            Assert.Equal("Achivement Unlocked! Won 10 games in multiplayer! +15 (Ball) Won!", m.Text("Achievement/Frame/Card/Body/Text"));
            Assert.Equal("Ok +15(Ball)", m.Text("Achievement/Frame/Card/Body/Ok/Text"));
            Assert.Equal("Login To See All Achivements", m.Text("Achievement/Frame/Card/Body/Achievements/Text"));
            // Sharing is never available on this platform.
            Assert.False(m.Node("Achievement/Frame/Card/TitleBand/Share").activeSelf);
            Assert.Equal(coins + 15, model.coins);

            m.Tap("Achievement/Frame/Card/Body/Ok");
            Assert.Equal("Skills", m.top);
            // Coming back to the home screen checks again and pays nothing twice.
            m.Tap("Skills/Column/Shop");
            m.Escape();
            Assert.Equal("Skills", m.top);
            Assert.Equal(coins + 15, model.coins);
            var trainee = AchivementsController.instance.achivements[5];
            Assert.Equal((1, 1, 0), (trainee.model.numStepsCompleted, trainee.model.numStepsReported, trainee.model.numStepsSync));
            Assert.False(AchivementsController.instance.achivements[6].isFinished());
            saved = m.Saved();
        }

        using var again = new MenuHost(saved);
        Assert.Equal("Skills", again.top);
        Assert.Equal(coins + 15, PlayerSettings.instance!.model.coins);
        Assert.True(AchivementsController.instance.achivements[5].isReported());
    }
}
