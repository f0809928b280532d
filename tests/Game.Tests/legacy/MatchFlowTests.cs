/*
 * Follows one match through its states by awarding points directly instead of playing rallies.
 * Start builds the seeded match, optionally with career or split-screen settings, and the tests
 * then let the host run until a server is chosen. A point is made by setting ballInGame and
 * calling AwardPointTo, after which the texts, the score, the server and the dialogs are read.
 * Some of these change only after game time has passed, so many checks follow a run of the host.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>The match on one device: its opening, the demonstration rally, point and set texts, serve order and the end.</summary>
public sealed class MatchFlowTests : IDisposable
{
    readonly StandIns standIns = new();
    TableTennisHarness? h;
    GameMatchController match = null!;

    void Start(MatchController.MatchParameters? setup = null)
    {
        h = new TableTennisHarness(13, setup);
        match = h.Start();
    }

    public void Dispose()
    {
        h?.Dispose();
        standIns.Dispose();
    }

    string bigText => match.ui!.textEffect!.text;

    /// <summary>
    /// Writes to the score only, going past the match, so no text appears and no serve is handed
    /// over. The person's points all go in first, so 10 and 9 leaves a set that the next point
    /// decides.
    /// </summary>
    void Points(int human, int computer)
    {
        for (var i = 0; i < human; i++)
            match.score.AwardPointTo(0);
        for (var i = 0; i < computer; i++)
            match.score.AwardPointTo(1);
    }

    [Fact]
    public void Without_an_opening_text_the_match_starts_at_once_and_the_person_serves()
    {
        Start();
        Assert.False(match.showGame);
        Assert.Equal("1 Set Game", bigText);
        Assert.True(h!.host.RunUntil(() => match.servingPlayer is not null, 5f));
        Assert.Same(match.human, match.servingPlayer);
        Assert.Same(match.ball, match.human!.ball);
    }

    [Fact]
    public void A_demonstration_point_scores_nothing_and_ends_without_a_serve_once_the_panel_is_tapped()
    {
        var setup = new MatchController.MatchParameters();
        // The description is the opening text, and it is what makes this match begin with the
        // demonstration instead of the person's serve.
        setup.SetCareer(new Volleyball.Game.Career.CareerGameMode.CareerPlayer { description = "Hello", pointsInGame = 11 });
        Start(setup);
        Assert.True(match.showGame);
        Assert.Same(match.computer, match.servingPlayer);
        Assert.True(match.ui!.vsNode!.activeSelf);
        // No rally is played here, so the ball is put in play by hand before each point is
        // awarded.
        match.ballInGame = true;
        match.AwardPointTo(match.human!);
        Assert.Equal(0, match.score.TotalScoreForPlayer(0));
        Assert.Same(match.computer, match.servingPlayer);
        Assert.NotNull(match.computer!.serveFlight);
        // The tap does not stop the demonstration at once. The point under way still has to end,
        // and after it the computer gets no new serve flight, while before the tap it did.
        match.ui.OnVSClick();
        match.ballInGame = true;
        match.AwardPointTo(match.human!);
        Assert.Null(match.computer.serveFlight);
        Assert.Equal(0, match.score.TotalScoreForPlayer(0));
        Assert.True(h!.host.RunUntil(() => match.servingPlayer == match.human && !match.showGame, 6f));
    }

    [Fact]
    public void The_back_key_pauses_with_the_shared_dialog_resumes_on_a_second_press_and_leaves_from_its_home_button()
    {
        // Leaving the match loads the first scene, so an empty one is registered under that name
        // for the test to find afterwards.
        Scenes.Register(GameStartup.firstScene, _ => new Node("Home"));
        Start();
        var ui = match.ui!;
        Assert.Equal(("玩家", "AI"), (ui.scoreBoards[0].scoreBoards[0].name!.text, ui.scoreBoards[0].scoreBoards[1].name!.text));
        h!.host.Key(Key.Escape, 2);
        Assert.Equal(("暂停", 0f), (ui.dialogShownHeader, Time.scale));
        h.host.Key(Key.Escape, 2);
        // Resuming brings back the match's own time scale, which need not be 1. Only leaving the
        // match sets it to 1, as the last assert checks.
        Assert.Equal(("", match.timeScale), (ui.dialogShownHeader, Time.scale));
        h.host.Key(Key.Escape, 2);
        ui.AnswerDialog(false);
        h.host.Frame(3);
        Assert.Null(Scenes.Find<GameMatchController>());
        Assert.NotNull(Scenes.FindNode("Home"));
        Assert.Equal(1f, Time.scale);
    }

    /// <summary>
    /// The row holds the points before the last one: 4 to 3 becomes 5:3 and play goes on, while 10
    /// to 9 becomes 11 to 9, which wins the set and, in a match of one set, the match.
    /// </summary>
    [Theory]
    [InlineData(4, 3, "5:3", false)]
    [InlineData(10, 9, "Sets 1:0", true)]
    public void A_point_shows_the_score_and_the_match_ends_with_the_set(int human, int computer, string text, bool ends)
    {
        Start();
        h!.host.RunUntil(() => match.servingPlayer is not null, 5f);
        Points(human, computer);
        match.ballInGame = true;
        match.AwardPointTo(match.human!);
        Assert.Equal(text, bigText);
        // The segment board reads the points as they stand after the point.
        var shown = match.ui!.displays.Select(static d => string.Concat(d.letters.Select(static l => l.shownDigit))).ToArray();
        Assert.Equal([match.score.ScoreForPlayer(0).ToString("00", CultureInfo.InvariantCulture), match.score.ScoreForPlayer(1).ToString("00", CultureInfo.InvariantCulture)], shown);
        h.host.RunFor(2f);
        Assert.Equal(ends, match.isGameDone);
        if (ends)
            Assert.Equal("You Win", match.ui!.dialogShownHeader);
        else
            Assert.Same(match.computer, match.servingPlayer);
    }

    [Fact]
    public void Each_player_serves_two_points_in_a_row()
    {
        Start();
        h!.host.RunUntil(() => match.servingPlayer is not null, 5f);
        var servers = new List<PlayerBase>();
        for (var i = 0; i < 4; i++)
        {
            match.ballInGame = true;
            match.AwardPointTo(match.computer!);
            h.host.RunFor(2f);
            servers.Add(match.servingPlayer!);
        }
        // The person serves the first point before the loop begins, so the list starts with its
        // second serve. It then shows the computer's two serves and the first of the person's next
        // pair.
        Assert.Equal([match.human!, match.computer!, match.computer!, match.human!], servers);
    }

    [Fact]
    public void In_split_screen_equal_totals_lose_on_both_halves()
    {
        var setup = new MatchController.MatchParameters();
        setup.SetSplitScreen();
        Start(setup);
        Assert.Equal(2, match.cameras.Count);
        // Both players get 11 points, so neither total is higher, and OnGameDone is called
        // directly to read the result text for each of the two cameras.
        Points(11, 11);
        match.OnGameDone();
        Assert.Equal("You Lose", bigText);
        Assert.Equal("You Lose", match.ui!.textEffectCam2!.text);
    }
}
