/*
 * Runs a drill on top of the normal match by forwarding start, ball hits and finished points to
 * the controller in gameType. SetGameType has to come before Init, since Init and the later events
 * dereference that controller. During Init the controller calls back into the factory methods here
 * to build its players and register its team.
 */
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>A match with a single team that hands its rally events to a drill controller instead of keeping score.</summary>
public sealed class VMatchWithGameType : VMatch
{
    public HitTargetsGameType gameType = null!;

    public int targetsHit => gameType.targetsHit;

    /// <summary>
    /// Reads the drill's hit count at the moment of the call, so the outcome holds the hits counted
    /// so far.
    /// </summary>
    public override MatchOutcome Outcome(MatchParams parameters) => new(this, parameters, score) { targetsHit = targetsHit };

    public override void Init()
    {
        // Must come first: the controller's Init adds the team that teams[0] reads next.
        gameType.Init(this);
        teams[0].OnOtherTeamStartServe();
        // The drill has its own end, but the pause menu still stops and leaves it.
        ui.onPause += OnPause;
        ui.onResume += OnResume;
    }

    public override void DoStart() => gameType.StartGame();

    public override void OnPointDone(bool touchedNet) => gameType.OnPointDone(touchedNet);

    public override void OnBallHit(VTeam team, VPlayer playerThatHitBall, VolleyballBall matchBall, bool acrossCourt)
    {
        base.OnBallHit(team, playerThatHitBall, matchBall, acrossCourt);
        gameType.OnBallHit(team, playerThatHitBall, matchBall, acrossCourt);
    }

    public VTeam CreateTeam()
    {
        var team = gameStart.InstantiateNode(teamTemplate, "Team").GetOrAddComponent<VTeam>();
        // The side depends on teams already registered, and only AddTeam registers one; two teams
        // created before any AddTeam would both get -1.
        team.myCourtSide = teams.Count == 0 ? -1f : 1f;
        return team;
    }

    public HumanVPlayer CreateHumanPlayer(VTeam team)
    {
        var human = CreatePlayer<HumanVPlayer>(playerTemplateLowPoly);
        // Falls back to shoe index 0 when no shoe service is set or it returns null.
        human.Init(team, ui.cameraController, ShopItems.instance!.GetShoe(MatchServices.usedShoe?.Invoke() ?? 0));
        MatchLooks.Own(human);
        return human;
    }

    public AIVPlayer CreateAIPlayer(VTeam team)
    {
        var mate = CreatePlayer<AIVPlayer>(playerTemplateLowPoly);
        mate.Init(team, null, ShopItems.instance!.GetShoe(MatchServices.usedShoe?.Invoke() ?? 0));
        mate.playerCard = MatchServices.usedTeammateCard?.Invoke();
        mate.name = "TEAMMate";
        MatchLooks.TeamMate(mate);
        return mate;
    }

    public void AddTeam(VTeam team, VPlayer[] players)
    {
        team.Init(team.myCourtSide, players, this, ball);
        // Taken before the Add, so the index equals the team's position in the list: 0 for the
        // first.
        team.teamIndex = teams.Count;
        teams.Add(team);
    }

    public void SetGameType(HitTargetsGameType controller) => gameType = controller;
}
