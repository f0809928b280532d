using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Online;

/// <summary>The volleyball match between two devices: each plays its own team on the near side and shows the other
/// device's team on the far side, replaying its hits from messages; only the side about to play the ball decides a point.</summary>
public sealed partial class VMatchMultiplayer : VMatch, TzNetworkDeserializer
{
    /// <summary>Seconds the own serve may wait before the match is lost by forfeit, and before the warning shows.</summary>
    public const float inactivitySeconds = 10f, inactivityWarningSeconds = 5f;

    /// <summary>Seconds a chat line stays over the own team and over the other team.</summary>
    public const float ownLineSeconds = 3f, remoteLineSeconds = 4f;

    public HumanVPlayer humanPlayer = null!;
    public AIVPlayer humanTeamMate = null!;
    public VRemotePlayer remotePlayer = null!;
    public VRemotePlayerTeamMate remoteTeamMate = null!;
    public VTeam humanTeam = null!, remoteTeam = null!;
    public StandardDeserializer? standardDeserializer;
    public bool introPassed, remoteIntroPassed, matchStarted, shownNotConnected;
    public int activeTeamTag;
    public float updateDivisor = 5f;
    public float lastUpdateTime, timeTillSendBallUpdate, serveStartedTime;
    public bool inactiveTimeStarted, forfitedGame;

    TzNetwork? net_;
    TzNetwork? listened_;

    /// <summary>Set once the win or the loss of this match is in the player's record: a match records one result.</summary>
    public bool resultRecorded { get; private set; }

    /// <summary>The network of the match; the process-wide one unless set before the match is enabled.</summary>
    public TzNetwork net
    {
        get => net_ ??= TzNetwork.instance;
        set => net_ = value;
    }

    public VTeam activeTeam
    {
        get => teams[activeTeamTag];
        set => activeTeamTag = value.teamIndex;
    }

    int coinPrize => matchParams.coinPrize;

    protected override void Enabled()
    {
        listened_ = net;
        listened_.onMessageReceived -= OnRemoteMessageReceived;
        listened_.onMessageReceived += OnRemoteMessageReceived;
    }

    protected override void Disabled()
    {
        if (listened_ is not null)
            listened_.onMessageReceived -= OnRemoteMessageReceived;
        listened_ = null;
        // A match left while waiting for the peer's hit must not leave the game slowed down.
        ChangeTimeScale(timeFactor);
    }

    public override void Init()
    {
        var p = matchParams;
        var shoe = ShopItems.instance!.GetShoe(0);
        var humanSkill = new VPlayerDefinitions.SimpleSkillDesc { slServe = p.slServe, slAttack = p.slAttack, slDefense = p.slDefense };
        activeTeamTag = p.teamStartTag == 0 ? 0 : 1;
        while (teams.Count < 2)
        {
            var team = gameStart.InstantiateNode(teamTemplate, "Team").GetOrAddComponent<VTeam>();
            var courtSide = teams.Count == 0 ? -1f : 1f;
            VPlayer first, second;
            if (teams.Count == 0)
            {
                if (ui.cameraController is { } cam)
                    cameras.Add(cam);
                humanPlayer = CreatePlayer<HumanVPlayer>(playerTemplateLowPoly);
                humanTeamMate = CreatePlayer<AIVPlayer>(playerTemplateLowPoly);
                humanPlayer.Init(team, ui.cameraController, shoe);
                humanPlayer.SetSkill(humanSkill);
                humanTeamMate.Init(team, null, shoe);
                humanTeamMate.playerCard = MatchServices.usedTeammateCard?.Invoke();
                humanTeamMate.name = "队友";
                MatchLooks.PlayerTeam(humanPlayer, humanTeamMate);
                (humanTeam, first, second) = (team, humanPlayer, humanTeamMate);
            }
            else
            {
                remotePlayer = CreatePlayer<VRemotePlayer>(playerTemplateLowPoly);
                remoteTeamMate = CreatePlayer<VRemotePlayerTeamMate>(playerTemplateLowPoly);
                remotePlayer.name = "Remote";
                remoteTeamMate.name = "RemoteTeamMate";
                remotePlayer.Init(team, humanSkill, shoe);
                remoteTeamMate.Init(team, Players.instance.GetPlayer(0), shoe);
                DressOpponents((p.gameListener as PeerMatch)?.opponentLook);
                (remoteTeam, first, second) = (team, remotePlayer, remoteTeamMate);
            }
            team.Init(courtSide, [first, second], this, ball);
            team.teamIndex = teams.Count;
            teams.Add(team);
        }
        ui.onPause += OnPause;
        ui.onResume += OnResume;
        standardDeserializer = new StandardDeserializer
        {
            onHitBallVolley = OnRemoteHitBall,
            onBallTiming = OnRemoteBallTiming,
            onAwardPoint = OnRemoteAwardPoint,
            onText = OnRemoteText,
        };
        Analytics.instance.Send(Analytics.instance.ReportMultiplayerMatchStart(p.coinInvested));
        if (ui.emotions is { } chat)
        {
            chat.onEmotion = OnEmotionMessage;
            chat.Hide();
        }
        currentMatchParams.OnGameStarted(this);
    }

    /// <summary>The other side wears the look its player chose, or the default one when the introduction had none; a kit
    /// like the own one still gives way.</summary>
    void DressOpponents(PlayerLooks.PlayerLook? look)
    {
        if ((look ?? PlayerLooks.instance?.getLook(PlayerLooks.defaultLook)) is not { } worn)
            return;
        MatchLooks.OpposingTeam(remotePlayer, remoteTeamMate, worn.Choices());
    }

    public override void DoStart()
    {
        ui.StartBckAudio();
        var p = IntroLayer.Params.FromMatchParams(matchParams, MatchServices.playerFlag?.Invoke() ?? 0, this, OnIntroComplete);
        if (ui.intro is { } intro)
            intro.ShowForMultiplayer(p);
        else
            OnIntroComplete();
    }

    void OnIntroComplete()
    {
        introPassed = true;
        net.Send((int)TzNetworkMessageType.HideIntro);
    }

    protected override void Frame()
    {
        if (forfitedGame)
            return;
        OnRemoteMessageReceived(net);
        UpdateStartup();
        if (!matchStarted && introPassed && remoteIntroPassed)
            StartMatch();
        CheckOpponent();
        CheckInactivity();
        UpdateTime();
    }

    public void StartMatch()
    {
        matchStarted = true;
        if (activeTeamTag == humanTeam.teamIndex)
            StartServe(humanTeam);
    }

    /// <summary>Reads every stored message; messages that come before the match is set up wait in the buffer.</summary>
    public void OnRemoteMessageReceived(TzNetwork network)
    {
        if (standardDeserializer is null || forfitedGame)
            return;
        while (network.HasData())
            network.PollMessage(this);
    }

    public override void StartServe(VTeam team)
    {
        ui.emotions?.Hide();
        if (ballInGame)
            return;
        base.StartServe(team);
        lastUpdateTime = 0f;
        ChangeTimeScale(timeFactor);
        activeTeamTag = team.teamIndex;
        if (team != humanTeam)
            return;
        net.Send((int)TzNetworkMessageType.StartServe);
        inactiveTimeStarted = true;
        serveStartedTime = 0f;
    }

    public override void OnServeBallThrown(VPlayer player)
    {
        if (player != humanPlayer)
            return;
        Log.Info("Send throm ball in the air");
        net.Send((int)TzNetworkMessageType.ThrowBallInTheAir);
    }

    public override void ResetServe(VPlayer player)
    {
        if (ballInGame)
            return;
        base.ResetServe(player);
        if (player == humanPlayer)
            net.Send((int)TzNetworkMessageType.RepeatSeve);
    }

    public override void OnBallHit(VTeam team, VPlayer playerThatHitBall, VolleyballBall matchBall, bool acrossCourt)
    {
        inactiveTimeStarted = false;
        lastUpdateTime = 0f;
        if (acrossCourt && OtherTeam(team) is { } other)
            activeTeamTag = other.teamIndex;
        base.OnBallHit(team, playerThatHitBall, matchBall, acrossCourt);
        if (playerThatHitBall == humanPlayer || (playerThatHitBall == humanTeamMate && matchBall.shotProperties.block))
            SendHit(playerThatHitBall, matchBall);
        ui.emotions?.Hide();
        ui.inactivity?.SetActive(false);
    }

    void SendHit(VPlayer hitter, VolleyballBall matchBall)
    {
        var hit = matchBall.shotProperties.ToRemote();
        hit.playerThatHitBallTag = hitter.playerTag;
        hit.ballPosition = matchBall.node.position;
        hit.myPosition = humanPlayer.node.position;
        hit.myRotation = humanPlayer.node.rotation;
        hit.myTeamMatePosition = humanTeamMate.node.position;
        hit.myTeamMateRotation = humanTeamMate.node.rotation;
        hit.opponentPosition = remotePlayer.node.position;
        hit.opponentRotation = remotePlayer.node.rotation;
        hit.opponentTeamMatePosition = remoteTeamMate.node.position;
        hit.opponentTeamMateRotation = remoteTeamMate.node.rotation;
        hit.Send(net);
    }

    /// <summary>Leaving the match leaves its room too, so that the peer is told at once rather than never.</summary>
    public override void PlayerWantsToExit()
    {
        ChangeTimeScale(timeFactor);
        net.StopServer();
        base.PlayerWantsToExit();
    }

    /// <summary>Sets the engine's time scale when it differs.</summary>
    public void ChangeTimeScale(float timeScale)
    {
        if (Time.scale != timeScale)
            Time.scale = timeScale;
    }
}
