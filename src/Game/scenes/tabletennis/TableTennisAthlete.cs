using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Engine.Audio;
using Volleyball.Game.Art;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The table-tennis player's model: an athlete at table scale with a racket, a ball hand and an animator that winds up, holds and strikes.</summary>
public static class TableTennisAthlete
{
    /// <summary>Table units per metre of the athlete's model.</summary>
    public const float scale = TableFootwork.tableUnitsPerMetre;

    /// <summary>Cross-fades (seconds): into a swing, from the wind-up into the strike, into and out of a side step, back to the stance.</summary>
    const float swingFade = 0.06f, strikeFade = 0.02f, stepFade = 0.12f, idleFade = 0.15f;

    /// <summary>Where each swing's clip reaches its backswing and its contact (seconds into the clip).</summary>
    public static readonly (string clip, string trigger, float backswing)[] swings =
    [
        ("TableForehand", PlayerBase.ForehandParamName, 0.2f),
        ("TableBackhand", PlayerBase.BackhandParamName, 0.16f),
    ];

    public const string readyState = "TableReady";
    public const string stepRightState = "TableSideStepRight";
    public const string stepLeftState = "TableSideStepLeft";

    /// <summary>The strike's seconds from the wind-up's end to the contact: the swing's whole delay less its preparation.</summary>
    public const float strikeSeconds = PlayerBase.swingDelayTillHit - PlayerBase.swingTimeToPrepare;

    public static Node Build(AthleteLook look, Node? parent = null)
    {
        var root = new Node("TableTennisPlayer");
        if (parent is not null)
            root.SetParent(parent, false);
        var voice = root.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.outputAudioMixerGroup = AudioMixer.sfx;
        root.AddComponent<SideStepPace>().unitsPerSecond = SideStepSpeed(look);
        var athlete = AthleteBuilder.Build(look, root);
        athlete.node.name = AiPlayer.characterNodeName;
        athlete.node.localScale = new Vector3(scale);
        var racket = TableTennisBuilder.AttachRacket(athlete);
        athlete.ShowRacket(true);
        var dash = new Node("PaddleDash");
        dash.SetParent(racket, false);
        dash.localPosition = athlete.racketFace!.localPosition;
        new Node("PaddleCenter").SetParent(dash, false);
        var fist = new Node(PlayerBase.leftHandName);
        fist.SetParent(athlete.handL ?? athlete.node, false);
        var clips = AthleteClips.For(look.Figure);
        var animator = athlete.node.AddComponent<Animator>();
        animator.controller = Controller(clips);
        var reach = root.AddComponent<SwingReach>();
        reach.forehand = Reach(root, animator, PlayerBase.ForehandParamName);
        reach.backhand = Reach(root, animator, PlayerBase.BackhandParamName);
        animator.Play(readyState);
        animator.Update(0f);
        return root;
    }

    /// <summary>The blade's middle at the strike's contact, from the root, turned to face down the table from the positive end.</summary>
    static Vector3 Reach(Node root, Animator animator, string trigger)
    {
        var finish = PlayerBase.StrikeState(trigger);
        animator.Play(finish);
        animator.Play(finish, strikeSeconds / animator.GetCurrentState().length);
        animator.Update(0f);
        var at = root.InverseTransformDirection(root.FindDeep("PaddleCenter")!.position - root.position);
        return new Vector3(-at.X, at.Y, -at.Z);
    }

    /// <summary>The side-step clip's pace in table units per second.</summary>
    public static float SideStepSpeed(AthleteLook look) => AthleteClips.For(look.Figure).sideStepSpeed * scale;

    public static AnimatorController Controller(AthleteClips clips)
    {
        var c = new AnimatorController { name = "TableTennisPlayer" };
        c.AddParameter(PlayerBase.LeftParamName, AnimatorParameterType.Bool);
        c.AddParameter(PlayerBase.RightParamName, AnimatorParameterType.Bool);
        c.AddParameter(PlayerBase.SideStepPaceParamName, AnimatorParameterType.Float, 1f);
        c.AddParameter(PlayerBase.SwingFinishParamName, AnimatorParameterType.Bool);
        c.AddParameter(PlayerBase.IdleParamName, AnimatorParameterType.Trigger);
        c.AddState(readyState, clips.Loop(readyState));
        c.defaultState = c.FindState(readyState);
        foreach (var step in (ReadOnlySpan<string>)[stepRightState, stepLeftState])
            c.AddState(step, clips.Loop(step)).speedParameter = PlayerBase.SideStepPaceParamName;
        c.AddTransition(readyState, stepRightState).When(PlayerBase.RightParamName).Fade(stepFade);
        c.AddTransition(readyState, stepLeftState).When(PlayerBase.LeftParamName).Fade(stepFade);
        c.AddTransition(stepRightState, stepLeftState).When(PlayerBase.LeftParamName).Fade(stepFade);
        c.AddTransition(stepLeftState, stepRightState).When(PlayerBase.RightParamName).Fade(stepFade);
        c.AddTransition(stepRightState, readyState).When(PlayerBase.RightParamName, ConditionMode.IfNot).Fade(stepFade);
        c.AddTransition(stepLeftState, readyState).When(PlayerBase.LeftParamName, ConditionMode.IfNot).Fade(stepFade);
        foreach (var (clipName, trigger, backswing) in swings)
        {
            var shot = clips.Shot(clipName);
            c.AddParameter(trigger, AnimatorParameterType.Trigger);
            var windUp = c.AddState(trigger, SwingClips.WindUp(shot.clip, trigger, backswing, PlayerBase.swingTimeToPrepare));
            windUp.holdAtEnd = true;
            var finish = PlayerBase.StrikeState(trigger);
            c.AddState(finish, SwingClips.Strike(shot.clip, finish, backswing, shot.contactTime, strikeSeconds)).next = readyState;
            var start = c.AddAnyStateTransition(trigger).When(trigger).Fade(swingFade);
            start.canTransitionToSelf = true;
            start.interruptsOneShot = true;
            c.AddTransition(trigger, finish).When(PlayerBase.SwingFinishParamName).Fade(strikeFade);
        }
        var idle = c.AddAnyStateTransition(readyState).When(PlayerBase.IdleParamName).Fade(idleFade);
        idle.interruptsOneShot = true;
        return c;
    }
}
