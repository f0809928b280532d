using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Game.Art;
using Volleyball.Game.Match;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The court player's model: the athlete with an animator that plays the shot phases on the match's triggers.</summary>
public static class MatchAthlete
{
    /// <summary>Cross-fade into a shot phase (seconds).</summary>
    const float shotFade = 0.08f;

    static readonly Dictionary<AthleteFigure, (AnimatorController controller, Dictionary<string, ShotCut> travelling)> cache = new();

    public static MatchArt.Athlete Make()
    {
        var athlete = AthleteBuilder.Build(new AthleteLook());
        Animate(athlete);
        return new MatchArt.Athlete(athlete.node, athlete.handR ?? athlete.node, null);
    }

    /// <summary>Gives the athlete its animator and the root motion of the travelling shots.</summary>
    public static Animator Animate(Athlete athlete)
    {
        var (controller, travelling) = For(athlete.look.Figure);
        var motion = athlete.node.AddComponent<RootMotion>();
        motion.cuts = travelling;
        var animator = athlete.node.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    static (AnimatorController, Dictionary<string, ShotCut>) For(AthleteFigure figure)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(figure, out var made))
            {
                var travelling = new Dictionary<string, ShotCut>(StringComparer.Ordinal);
                made = (Controller(AthleteClips.For(figure), travelling), travelling);
                cache[figure] = made;
            }
            return made;
        }
    }

    /// <summary>Running blends idle into the run by speed; each phase trigger starts its cut, which holds its last pose until the next phase.</summary>
    static AnimatorController Controller(AthleteClips clips, Dictionary<string, ShotCut> travelling)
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
        foreach (var plan in AthleteShots.all)
        {
            AddPhases(c, clips, plan, travelling);
            if (plan.bothSides)
            {
                var mirror = plan with
                {
                    mirrored = !plan.mirrored,
                    phases = Array.ConvertAll(plan.phases, static p => p with { trigger = ShotMirror.Trigger(p.trigger) }),
                    ready = null,
                    inAir = null,
                };
                AddPhases(c, clips, mirror, travelling);
            }
        }
        return c;
    }

    /// <summary>One state per cut of <paramref name="plan"/>; the last phase ends the shot.</summary>
    static void AddPhases(AnimatorController c, AthleteClips clips, ShotPlan plan, Dictionary<string, ShotCut> travelling)
    {
        var last = plan.phases[^1];
        foreach (var phase in plan.cuts)
        {
            var cut = ShotCut.Make(clips, plan, phase);
            if (plan.rootMotion)
                travelling[phase.trigger] = cut;
            c.AddParameter(phase.trigger, AnimatorParameterType.Trigger);
            var state = c.AddState(phase.trigger, cut.clip);
            state.next = "Locomotion";
            // Only a shot's last phase goes back to running by itself; the others wait for the next trigger.
            state.holdAtEnd = phase != last;
            var t = c.AddAnyStateTransition(phase.trigger).When(phase.trigger).Fade(shotFade);
            t.canTransitionToSelf = true;
            t.interruptsOneShot = true;
        }
    }
}
