using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Game.Art;
using Volleyball.Game.Match;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The court player's model: the athlete with an animator that plays the shot clips on the match's triggers.</summary>
public static class MatchAthlete
{
    /// <summary>Cross-fade into a shot (seconds).</summary>
    const float shotFade = 0.08f;

    /// <summary>Which clip each shot trigger starts, and the trigger's lead before the ball contact (seconds).</summary>
    static readonly (string trigger, string clip, float leadToContact)[] shotStates =
    [
        ("DigHit", "Dig", 0.1f),
        ("SetHit", "Set", 0.1f),
        ("Dive", "DiveRight", 0.1f),
        ("SpikeHit", "Spike", 0.1f),
        ("ServeToss", "Serve", 0f),
        ("BlockJump", "Block", 0f),
    ];

    public static MatchArt.Athlete Make()
    {
        var athlete = AthleteBuilder.Build(new AthleteLook());
        var animator = athlete.node.AddComponent<Animator>();
        animator.controller = Controller(AthleteClips.For(athlete.look.Figure));
        return new MatchArt.Athlete(athlete.node, athlete.handR ?? athlete.node, null);
    }

    /// <summary>Running blends idle into the run by speed; each shot trigger starts its clip so the contact falls where the match plans it.</summary>
    static AnimatorController Controller(AthleteClips clips)
    {
        var c = new AnimatorController { name = "CourtPlayer" };
        c.AddParameter(VPlayer.speedParameter, AnimatorParameterType.Float);
        c.AddParameter(VPlayer.angularSpeedParameter, AnimatorParameterType.Float);
        c.AddParameter(VPlayer.idleTrigger, AnimatorParameterType.Trigger);
        var locomotion = new BlendTree1D("Locomotion", VPlayer.speedParameter)
            .Add(clips.Loop("Idle"), 0f)
            .Add(clips.Loop("Run"), clips.runSpeed);
        c.AddState("Locomotion", locomotion);
        c.defaultState = c.FindState("Locomotion");
        c.AddAnyStateTransition("Locomotion").When(VPlayer.idleTrigger).Fade(shotFade).interruptsOneShot = true;
        foreach (var (trigger, clipName, lead) in shotStates)
        {
            var shot = clips.Shot(clipName);
            c.AddParameter(trigger, AnimatorParameterType.Trigger);
            var state = c.AddState(clipName, shot.clip);
            state.next = "Locomotion";
            var t = c.AddAnyStateTransition(clipName).When(trigger).Fade(shotFade);
            t.offset = Math.Clamp((shot.contactTime - lead) / shot.clip.length, 0f, 1f);
            t.canTransitionToSelf = true;
            t.interruptsOneShot = true;
        }
        return c;
    }
}
