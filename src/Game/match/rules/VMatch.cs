/*
 * Runs a match from loading to result. DoAwake prepares score, screen and ball, and Init builds
 * both teams; the first frame then calls DoStart, which leads to StartServe. During a rally
 * OnBallHit keeps ballInGame and shotsInPoint, until the ball's ground or net callback reaches
 * OnPointDone. That awards the point and either serves again, through a callback run after the
 * on-screen text, or ends in OnGameDone. A team's teamIndex equals its place in teams, and the
 * score uses the same number as its tag.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Core;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Match;

/// <summary>One volleyball match: two teams of two, the ball and the score; it serves, judges every point and ends the game.</summary>
public class VMatch : Component
{
    static MatchParams matchParams_ = NewStaticParams();

    public bool canShowPause = true;
    public GameStartScript gameStart = null!;
    /// <summary>
    /// Supplies the game listener and the start and end callbacks. The set length, game type,
    /// opponent and flag are read from the static matchParams instead, so the two objects are not
    /// interchangeable.
    /// </summary>
    public MatchParams currentMatchParams = new();
    public Node? playerTemplate;
    public Node? playerTemplateLowPoly;
    public Node? teamTemplate;
    public Node? ballTemplate;

    /// <summary>Engine time scale during play.</summary>
    public float timeFactor = 1f;

    public MatchUI ui = null!;
    public int arena;
    public bool uiwin;
    public readonly List<VTeam> teams = new();
    public readonly List<CameraController> cameras = new();
    public bool startupFinished;
    public bool isInTutorial;

    /// <summary>Set once the match is won: the pause menu and the back key are refused from then on.</summary>
    public bool isGameDone;

    public VolleyballScore score = new();
    /// <summary>
    /// Index into teams. It starts at 0, so the first team opens the match unless this is changed
    /// before DoStart.
    /// </summary>
    public int servingTeamIndex_;
    public float timeTillChange = 2f;
    public float time;
    public int index;
    public string[] loadingMessages = ["准备比赛中...", "咨询教练中...", "热身中...", "进入竞技场中...", "快到了捏..."];
    /// <summary>The player's side is played by computer players too (demonstrations, balance runs).</summary>
    public bool computerPlaysPlayerSide;

    /// <summary>The opponent definition that plays the player's side when the computer does.</summary>
    public int playerSideOpponent;

    public bool startOpponentServe;
    public bool serveToHumanPlayer;

    /// <summary>The static parameter slot that the scene loader fills before loading the match scene.</summary>
    public static MatchParams matchParams
    {
        get => matchParams_;
        set => matchParams_ = value;
    }

    static MatchParams NewStaticParams()
    {
        // Runs once, as the initializer of the static slot. The registered reset puts fresh
        // parameters in place, so settings of an earlier run do not carry over once World resets.
        World.RegisterReset(static () => matchParams_ = new MatchParams());
        return new MatchParams();
    }

    public int shotsInPoint { get; set; }
    public bool ballInGame { get; set; }
    public bool isPaused { get; private set; }
    public VolleyballBall ball { get; private set; } = null!;

    public VTeam servingTeam
    {
        get => teams[servingTeamIndex_];
        set => servingTeamIndex_ = value.teamIndex;
    }

    /// <summary>
    /// The remainder wraps the index: 0 gives 1, and 1 gives 2 % 2 = 0. Callers must handle null,
    /// which is returned while fewer than two teams exist.
    /// </summary>
    public VTeam? OtherTeam(VTeam team) => teams.Count < 2 ? null : teams[(team.teamIndex + 1) % teams.Count];

    /// <summary>-1 when the serving team's points in the set are odd, else +1.</summary>
    public float SideForCurrentServe() => score.ScoreForPlayer(servingTeamIndex_) % 2 == 1 ? -1f : 1f;

    protected override void Frame() => UpdateStartup();

    /// <summary>The first frame lifts the loading cover and starts the match.</summary>
    public void UpdateStartup()
    {
        if (startupFinished)
            return;
        // Unscaled time keeps this independent of Time.scale. As time starts at 0, the first call
        // already shows message 0 and moves index to 1.
        time -= Time.unscaledDelta;
        if (time <= 0f)
        {
            time = timeTillChange;
            MatchServices.showLoadingMessage?.Invoke(loadingMessages[index]);
            if (index < loadingMessages.Length - 1)
                index++;
        }
        // Set before the calls below, so that DoStart cannot run a second time from a later frame.
        startupFinished = true;
        MatchServices.loadingOver?.Invoke();
        DoStart();
    }

    public T CreatePlayer<T>(Node? template) where T : VPlayer, new()
    {
        // The copy gets its player component here but no team or shoe; the caller must still call
        // Init on it.
        var copy = gameStart.InstantiateNode(template, "Player");
        return copy.AddComponent<T>();
    }

    public void OnPause()
    {
        isPaused = true;
        Time.scale = 0f;
    }

    protected void SetPaused(bool paused) => isPaused = paused;

    public void OnResume()
    {
        isPaused = false;
        // Goes back to timeFactor and not to 1, so a match played at another pace keeps it after a
        // pause.
        Time.scale = timeFactor;
    }

    /// <summary>
    /// The sign is dropped, so penalties of -1 and 1 show the same text.
    /// </summary>
    public virtual void ShowTiming(int quantizedPenalty, float timingError) => ui.anim?.ShowFirstShotText(Math.Abs(quantizedPenalty), null);

    public virtual void ShowNotification(string text) { }

    /// <summary>Colours the ball trail by the hit's window; -1 is white.</summary>
    public void ShowHitTrail(int quantizedPenalty) => ui.SetTrailColor(quantizedPenalty);

    public virtual void DoAwake()
    {
        score.numPointsInGame = matchParams.numPointsInSet;
        ui.Init(this, "玩家", MatchServices.playerFlag?.Invoke() ?? 0, "对手", matchParams.player2Flag);
        Time.scale = timeFactor;
        // The ball has to exist before Init, which hands it to both teams. Its two contact
        // callbacks are the way a rally ends.
        ball = gameStart.InstantiateNode(ballTemplate, "Ball").GetOrAddComponent<VolleyballBall>();
        ball.onHitGround = OnBallHitGround;
        ball.onHitNet = OnBallHitNet;
        Init();
    }

    public virtual void Init()
    {
        var splitScreen = matchParams.gameType == MatchParams.GameType.SplitScreen;
        // teams.Count is both the loop condition and the number of the team being built: 0 is the
        // player's side at court side -1, 1 the far side at 1. The loop ends because every branch
        // falls through to the Add below.
        while (teams.Count < 2)
        {
            var team = gameStart.InstantiateNode(teamTemplate, "Team").GetOrAddComponent<VTeam>();
            var courtSide = teams.Count == 0 ? -1f : 1f;
            VPlayer first, second;
            // With the computer on this side no human player is made, but the camera is still
            // registered so the match can be watched.
            if (teams.Count == 0 && computerPlaysPlayerSide)
            {
                if (ui.cameraController is { } cam)
                    cameras.Add(cam);
                var def = Players.instance.GetPlayer(playerSideOpponent);
                var shoe = ShopItems.instance!.GetShoe(def.usedShoe);
                var a1 = CreatePlayer<AIVPlayer>(playerTemplateLowPoly);
                var a2 = CreatePlayer<AIVPlayer>(playerTemplateLowPoly);
                a1.Init(team, def, shoe);
                a2.Init(team, def, shoe);
                MatchLooks.PlayerTeam(a1, a2);
                first = a1;
                second = a2;
            }
            else if (teams.Count == 0)
            {
                if (ui.cameraController is { } cam)
                    cameras.Add(cam);
                var shoe = ShopItems.instance!.GetShoe(MatchServices.usedShoe?.Invoke() ?? 0);
                var human = CreatePlayer<HumanVPlayer>(playerTemplateLowPoly);
                var mate = CreatePlayer<AIVPlayer>(playerTemplateLowPoly);
                human.Init(team, ui.cameraController, shoe);
                mate.Init(team, null, shoe);
                // The card changes the mate's running speed in VPlayer.speed. It is read on each
                // call there, so setting it after Init is early enough.
                mate.playerCard = MatchServices.usedTeammateCard?.Invoke();
                mate.name = "队友";
                MatchLooks.PlayerTeam(human, mate);
                first = human;
                second = mate;
            }
            else if (!splitScreen)
            {
                // The ordinary opponent: one definition supplies the skill and the shoe of both
                // computer players.
                var def = Players.instance.GetPlayer(matchParams.opponentIndex);
                var shoe = ShopItems.instance!.GetShoe(def.usedShoe);
                var a1 = CreatePlayer<AIVPlayer>(playerTemplateLowPoly);
                var a2 = CreatePlayer<AIVPlayer>(playerTemplateLowPoly);
                a1.name = "AI1";
                a2.name = "AI2";
                a1.Init(team, def, shoe);
                a2.Init(team, def, shoe);
                MatchLooks.FlagTeam(a1, a2, matchParams.player2Flag);
                first = a1;
                second = a2;
            }
            else
            {
                Log.Info("Split Screen");
                // The cameras are split before the second human is created because its Init takes
                // the new one; without a first camera it gets null.
                var secondCamera = SplitCameras();
                var shoe = ShopItems.instance!.GetShoe(MatchServices.usedShoe?.Invoke() ?? 0);
                var human = CreatePlayer<HumanVPlayer>(playerTemplateLowPoly);
                var mate = CreatePlayer<AIVPlayer>(playerTemplateLowPoly);
                human.Init(team, secondCamera, shoe);
                mate.Init(team, null, shoe);
                mate.name = "队友";
                // The second player has no saved look of its own: its side wears the flag's, apart from the first side's kit.
                MatchLooks.FlagTeam(human, mate, matchParams.player2Flag);
                first = human;
                second = mate;
            }
            // The players are initialized before the team takes them, together with its court
            // side. teamIndex is read before Add, so it matches the position the team is about to
            // get in the list.
            team.Init(courtSide, [first, second], this, ball);
            team.teamIndex = teams.Count;
            teams.Add(team);
        }
        // Init must run once per match: a second run would subscribe again and each pause would
        // then be handled twice.
        ui.onPause += OnPause;
        ui.onResume += OnResume;
        currentMatchParams.OnGameStarted(this);
    }

    /// <summary>Splits the view: the first camera takes the left half, a copy the right half, each turned to its player.</summary>
    CameraController? SplitCameras()
    {
        if (ui.cameraController is not { } first)
            return null;
        var copyNode = first.node.Clone(first.node.parent);
        var copy = copyNode.GetComponent<CameraController>()!;
        copy.Init(this);
        cameras.Add(copy);
        // The rectangles are fractions of the screen: x from 0 to 0.5 for the first camera and
        // from 0.5 to 1 for the copy.
        if (first.camera is { } c1)
            c1.rect = new Rect(0f, 0f, 0.5f, 1f);
        if (copy.camera is { } c2)
            c2.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // Both up vectors are assigned before RefreshUp, which has to work from the new values.
        first.up = Vec.left;
        copy.up = Vec.right;
        first.RefreshUp();
        copy.RefreshUp();
        return copy;
    }

    public virtual void DoStart()
    {
        ui.StartBckAudio();
        if (matchParams.gameType != MatchParams.GameType.SplitScreen)
        {
            Log.Info("Show intro");
            // The serve is passed on as a callback, so play waits for the intro; without one it
            // starts at once. servingTeam is looked up when the callback runs, not here.
            if (ui.intro is { } intro)
                intro.Show(IntroLayer.Params.FromMatchParams(matchParams, MatchServices.playerFlag?.Invoke() ?? 0, this, () => StartServe(servingTeam)));
            else
                StartServe(servingTeam);
        }
        else if (ui.anim is { } anim)
            anim.ShowText(matchParams.numPointsInSet.ToString(CultureInfo.InvariantCulture) + "分赛制", () => StartServe(servingTeam));
        else
            StartServe(servingTeam);
    }

    public virtual void StartServe(VTeam team)
    {
        // Stored first, so that servingTeam and SideForCurrentServe already give the new server
        // while the teams take their places.
        servingTeamIndex_ = team.teamIndex;
        team.StartServe(ball);
        OtherTeam(team)?.OnOtherTeamStartServe();
    }

    public virtual void OnBallHit(VTeam team, VPlayer playerThatHitBall, VolleyballBall matchBall, bool acrossCourt)
    {
        ballInGame = true;
        // Passes within a half do not count. Two hits over the net with any number of touches
        // between them make 2, the figure that VPlayer.speed uses.
        if (acrossCourt)
            shotsInPoint++;
        OtherTeam(team)?.OnOtherTeamHitBall(team, playerThatHitBall, matchBall);
    }

    public virtual void OnServeBallThrown(VPlayer player) { }

    /// <summary>A drill's ground contact: serves to the player when <see cref="serveToHumanPlayer"/> asks for it.</summary>
    public bool TrainingOnBallHitGround()
    {
        if (!serveToHumanPlayer)
            return false;
        ServeToHuman();
        return true;
    }

    /// <summary>The far side serves at the player's first court player.</summary>
    public void ServeToHuman()
    {
        // The side is set before the serve starts, because receiving positions are worked out from
        // it. Both teams must already exist.
        teams[0].SetSideForPlayer(teams[0].players[0], 1f);
        StartServe(teams[1]);
    }

    /// <summary>A drill's hit; the ordinary match has nothing to do with it.</summary>
    public void TrainingOnBallHit(VTeam team, VPlayer playerThatHitBall, VolleyballBall matchBall, bool acrossCourt) { }

    /// <summary>
    /// Gives the same ball back to the same team. Score and serving index stay as they are, and the
    /// other team is not told again.
    /// </summary>
    public virtual void ResetServe(VPlayer player) => player.team.StartServe(ball);

    void OnBallHitGround(VolleyballBall b)
    {
        // OnPointDone clears ballInGame, so further bounces of the same ball score nothing. The
        // hitter must be known too, since TeamThatWonThePoint reads its team without a check.
        if (ballInGame && b.shotProperties.playerToSendShot is not null)
            OnPointDone(false);
    }

    void OnBallHitNet(VolleyballBall b)
    {
        if (ballInGame && b.shotProperties.playerToSendShot is not null)
            OnPointDone(true);
    }

    /// <summary>The net goes against the hitter; otherwise the hitter wins when the ball is inside the other half.</summary>
    public VTeam TeamThatWonThePoint(bool touchedNet)
    {
        var hitter = ball.shotProperties.playerToSendShot!.team;
        // With a single team there is no opponent, so the hitter's own team stands in and gets the
        // point either way.
        var other = OtherTeam(hitter) ?? hitter;
        if (touchedNet)
            return other;
        return VolleyballCourt.isInOnTeamSide(other, ball) ? hitter : other;
    }

    public virtual void OnPointDone(bool touchedNet)
    {
        ballInGame = false;
        shotsInPoint = 0;
        var winner = TeamThatWonThePoint(touchedNet);
        // The old points are kept for the score animation. They must be read before the award,
        // which can also set both scores back to zero for a new set.
        var prev0 = score.ScoreForPlayer(0);
        var prev1 = score.ScoreForPlayer(1);
        AwardPointTo(winner, out var isSetWon);
        var now0 = score.ScoreForPlayer(0);
        var now1 = score.ScoreForPlayer(1);
        // Tested before the set, because the point that wins the game can win a set as well and no
        // further serve may follow it.
        if (score.isGameWon)
        {
            isGameDone = true;
            ShowText(score.WinnerTag == 1 ? "比赛失败" : "你赢了!", OnGameDone);
        }
        else if (!isSetWon)
        {
            // The winner of the point serves next, after the score has been shown: with 3:2 before
            // and a point for side 0, the text goes from 3:2 to 4:2.
            if (ui.anim is { } anim)
                anim.ShowScore(Text(now0), Text(now1), Text(prev0), Text(prev1), () => StartServe(winner));
            else
                StartServe(winner);
        }
        else
            ShowText("Sets " + Text(score.SetsForPlayer(0)) + ":" + Text(score.SetsForPlayer(1)), () => StartServe(winner));
    }

    /// <summary>A big text over the court; <paramref name="done"/> runs when it has gone (at once without the overlay).</summary>
    protected void ShowText(string text, TextAnimations.OnDone done)
    {
        if (ui.anim is { } anim)
            anim.showText(text, done);
        else
            done();
    }

    protected static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public virtual void AwardPointTo(VTeam teamThatWonThePoint, out bool isSetWon)
    {
        // The teams hear of the point first, which resets the players while the score is still the
        // old one.
        foreach (var t in teams)
            t.OnPointOver(teamThatWonThePoint);
        score.AwardPointTo(teamThatWonThePoint.teamIndex);
        // Read before AwardSetTo, which zeroes both scores. The board is refreshed after that, so
        // a won set shows one more set and 0:0 in points.
        isSetWon = score.isSetWon;
        if (isSetWon)
            score.AwardSetTo(teamThatWonThePoint.teamIndex);
        for (var i = 0; i < teams.Count; i++)
            ui.UpdateScoreBoard(i, score.SetsForPlayer(i), score.ScoreForPlayer(i));
        ui.PlayCheer(teamThatWonThePoint.teamIndex == 0);
    }

    public virtual void OnGameDone()
    {
        // The totals over all sets are used, because the points of the current set are already
        // back at zero when the last set has been won.
        ui.gameDoneDialog?.SetGameParams(new GameDoneDialog.GameParams
        {
            score1 = score.TotalScoreForPlayer(0),
            score2 = score.TotalScoreForPlayer(1),
            flag1 = MatchServices.playerFlag?.Invoke() ?? 0,
            flag2 = matchParams.player2Flag,
        });
        // A listener takes over the ending completely, so no quick result is shown. Without one,
        // game types other than the two below do nothing more here.
        if (currentMatchParams.gameListener is not null)
        {
            currentMatchParams.OnGameDone(Outcome(currentMatchParams));
            return;
        }
        var dialog = ui.gameDoneDialog;
        switch (matchParams.gameType)
        {
            case MatchParams.GameType.SplitScreen:
                ShowQuickResult(dialog, "Match Complete");
                break;
            case MatchParams.GameType.QuickGame:
                ShowQuickResult(dialog, score.WinnerTag == 1 ? "比赛失败" : "你获胜");
                break;
        }
    }

    /// <summary>How the match ended, as its listener is told; the drill and the tutorial add what they count.</summary>
    public virtual MatchOutcome Outcome(MatchParams parameters) => new(this, parameters, score);

    void ShowQuickResult(GameDoneDialog? dialog, string header)
    {
        // Without a dialog nobody could press a button to leave, so the exit runs directly.
        if (dialog is not null)
            dialog.ShowQuickMatch(header, PlayerWantsToExit);
        else
            PlayerWantsToExit();
    }

    public virtual void PlayerWantsToExit()
    {
        // The listener decides where to go next; without one the main scene is loaded, provided
        // that service is set.
        if (currentMatchParams.gameListener is { } listener)
            listener.PlayerWantsToExit(this);
        else
            MatchServices.loadMain?.Invoke(null);
    }
}
