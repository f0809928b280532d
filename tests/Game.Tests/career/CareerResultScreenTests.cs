/*
 * Loads the match scene through a menu host and drives its two end-of-match displays directly, so
 * no match has to be played. InMatch sets the static match parameters and then loads the scene,
 * and each test looks up its display in the running scene. RunFor moves the scene's time on, which
 * lets the tests look before and after a delay.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Tests.Career;

/// <summary>The career's ends of a match as the match scene shows them: the stage's result panel and the newspaper.</summary>
[Collection("World")]
public sealed class CareerResultScreenTests
{
    static MenuHost InMatch()
    {
        var m = new MenuHost();
        // The parameters are set before the load so that they are in place when the scene starts.
        VMatch.matchParams = new MatchParams { player2Flag = 2 };
        m.Load(MatchScene.sceneName);
        return m;
    }

    [Fact]
    public void The_newspaper_is_dated_in_chinese_and_lets_go_only_after_its_first_second()
    {
        using var m = InMatch();
        WallClock.Set(new DateTime(2024, 6, 4, 9, 0, 0, DateTimeKind.Utc));
        try
        {
            var closed = 0;
            Scenes.Find<GameStartScript>()!.match!.ui.gameDoneDialog!.newspaper!("头条", "正文", () => closed++);
            var paper = Scenes.Find<NewspaperLayer>()!.node;
            Node At(string path) => paper.Find(path)!;
            // 09:00 UTC on 4 June is still 3 June where local time is more than nine hours behind,
            // and 5 June nowhere, so 03 and 04 both pass.
            Assert.Matches(@"^星期[一二三四五六日], 0[34] 六月 2024$", At("Rotator/Page/Date").GetComponent<Label>()!.text);
            m.host.RunFor(0.5f);
            m.Tap(At("Dim"));
            Assert.Equal(0, closed);
            Assert.False(At("Rotator/Page/Hint").activeSelf);
            // 0.5 + 0.7 makes 1.2 seconds, past the first second in which taps are ignored and the
            // hint stays hidden.
            m.host.RunFor(0.7f);
            Assert.True(At("Rotator/Page/Hint").activeSelf);
            m.Tap(At("Dim"));
            Assert.Equal(1, closed);
        }
        finally
        {
            WallClock.UseSystemClock();
        }
    }

    [Theory]
    [InlineData(3, 25, 3, true)]
    [InlineData(0, 0, 0, false)]
    public void The_stage_panel_lights_its_stars_counts_its_prizes_and_names_the_screen_to_go_back_to(int stars, int coins, int newStars, bool dominated)
    {
        using var m = InMatch();
        var panel = CareerWinDialog.current!;
        Node At(string path) => panel.node.Find(path)!;
        panel.Show("挑战 3", "你获胜", "玩家 击败了 小巴", stars, coins, newStars);
        // With no new stars the text shows at once; with new ones it is held back, and four
        // seconds later it shows in both cases.
        Assert.Equal(newStars == 0, At("Panel/Text").activeSelf);
        m.host.RunFor(4f);
        Assert.True(At("Panel/Text").activeSelf);
        Assert.Equal(dominated, At("Panel/Dominated").activeSelf);
        Assert.Equal(coins > 0, At("Panel/Coins").activeSelf);
        if (coins > 0)
            Assert.Equal("+" + coins, At("Panel/Coins").GetComponent<Label>()!.text);
        Assert.Equal(stars, panel.stars.Count(s => s.GetComponent<Volleyball.Game.UI.UIStyledItem>()!.styleId.styleName == StarRow.earnedStyle));
    }
}
