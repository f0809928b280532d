/*
 * Extends the menu avatar so that it can perform exercises. Prepare returns false until the
 * athlete and its animator controller exist, and WorkoutLayer retries it from its frame step until
 * it succeeds. Each stage first checks whether its result is already there, so repeated calls do
 * not add states, relays or weights twice. Afterwards WorkoutLayer drives the animator through the
 * parameter names declared here.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>Gets the menu avatar ready for the gym: the exercise states on its animator, weights in its hands and its clips' events passed on to the workout.</summary>
public static class WorkoutRig
{
    /// <summary>
    /// Install and WorkoutLayer both refer to these animator parameters through the constants, so
    /// the two sides cannot drift apart in spelling.
    /// </summary>
    public const string exercising = "Exersizing", workSpeed = "WorkSpeed";

    const float dumbbellBar = 0.16f, dumbbellPlate = 0.055f, barLength = 1.3f, barPlate = 0.2f;
    static readonly Color iron = Color.Hex("2B3640"), grip = Color.Hex("B8C2CC");

    /// <summary>Prepares the avatar once it has been built; false while it is still being made.</summary>
    public static bool Prepare(MenuPlayerController control)
    {
        if (control.node.GetComponentInChildren<Athlete>(true) is not { } athlete || athlete.GetComponent<Animator>() is not { controller: { } c })
            return false;
        // The workSpeed parameter marks a controller that has already been extended. The test
        // looks at the controller because that is where the parameters and states are added.
        if (c.ParameterIndex(workSpeed) < 0)
            Install(c, WorkoutClips.For(athlete.look.Figure));
        if (athlete.GetComponent<WorkoutEventRelay>() is null)
            athlete.node.AddComponent<WorkoutEventRelay>().control = control;
        // bigWeight is assigned last of the three weights, so finding it set means all were built.
        // Both hands must exist before any is made, and they start hidden until an exercise asks
        // for them.
        if (control.bigWeight is null && athlete.handL is { } left && athlete.handR is { } right)
        {
            control.leftHandWeight = Dumbbell(left);
            control.rightHandWeight = Dumbbell(right);
            control.bigWeight = Barbell(right);
            control.HideWeights();
        }
        return true;
    }

    /// <summary>Pauses or resumes the avatar's shots between exercises.</summary>
    public static void HoldShots(MenuPlayerController control, bool hold)
    {
        if (control.node.GetComponentInChildren<ShotCycler>(true) is { } cycler)
            cycler.enabled = !hold;
    }

    public static Animator? AnimatorOf(MenuPlayerController control) => control.node.GetComponentInChildren<Animator>(true);

    static void Install(AnimatorController c, WorkoutClips clips)
    {
        c.AddParameter(exercising, AnimatorParameterType.Bool);
        c.AddParameter(workSpeed, AnimatorParameterType.Float);
        // The controller may already have the idle trigger, so it is added only when missing.
        if (c.ParameterIndex(MenuPlayerController.idleTrigger) < 0)
            c.AddParameter(MenuPlayerController.idleTrigger, AnimatorParameterType.Trigger);
        foreach (var (name, clip) in clips.clips)
        {
            c.AddParameter(name, AnimatorParameterType.Trigger);
            // State and trigger share the clip's name, which lets WorkoutLayer start an exercise
            // with WorkoutDef.triggerName alone. Playback speed comes from workSpeed, the value
            // the tap rate sets.
            c.AddState(name, clip).speedParameter = workSpeed;
            c.AddAnyStateTransition(name).When(name).Fade(0.25f);
        }
        // This is the way out of an exercise: the idle trigger leads from any state back to
        // locomotion.
        c.AddAnyStateTransition(AthleteAnimation.locomotion).When(MenuPlayerController.idleTrigger).Fade(0.3f);
    }

    static Node Dumbbell(Node hand)
    {
        var b = new ShapeBuilder { color = grip };
        b.Cylinder(new Vector3(-dumbbellBar / 2f, 0f, 0f), new Vector3(dumbbellBar / 2f, 0f, 0f), 0.016f, 0.016f);
        b.color = iron;
        // The sign mirrors one plate to both ends: with a bar of 0.16 the plates cover x from 0.08
        // to 0.13 and from -0.08 to -0.13.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Cylinder(new Vector3(side * dumbbellBar / 2f, 0f, 0f), new Vector3(side * (dumbbellBar / 2f + 0.05f), 0f, 0f), dumbbellPlate, dumbbellPlate);
        return Hang(hand, "Dumbbell", b, new Vector3(0f, -0.08f, 0.02f));
    }

    static Node Barbell(Node hand)
    {
        var b = new ShapeBuilder { color = grip };
        b.Cylinder(new Vector3(-barLength / 2f, 0f, 0f), new Vector3(barLength / 2f, 0f, 0f), 0.015f, 0.015f);
        b.color = iron;
        // The plates sit inside the bar's ends: half of 1.3 is 0.65, so they cover 0.51 to 0.59 on
        // each side and leave 0.06 of bar showing.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Cylinder(new Vector3(side * (barLength / 2f - 0.14f), 0f, 0f), new Vector3(side * (barLength / 2f - 0.06f), 0f, 0f), barPlate, barPlate, 20);
        // Held in the right hand, the bar reaches across to the left one.
        return Hang(hand, "Barbell", b, new Vector3(-0.3f, -0.08f, 0.02f));
    }

    static Node Hang(Node hand, string name, ShapeBuilder shape, Vector3 at)
    {
        var r = ArtNodes.Show(hand, name, shape, ArtNodes.Painted(name, 0.45f));
        r.node.localPosition = at;
        return r.node;
    }
}
