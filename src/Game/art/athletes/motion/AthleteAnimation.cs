using Volleyball.Engine.Animation;

namespace Volleyball.Game.Art;

/// <summary>An animator controller over an athlete's clips: idle blending into the run by "Speed" (m/s), and one state per shot that returns to it.</summary>
public static class AthleteAnimation
{
    public const string speed = "Speed";
    public const string locomotion = "Locomotion";

    public static AnimatorController Controller(AthleteClips clips)
    {
        var c = new AnimatorController { name = "Athlete" };
        c.AddParameter(speed, AnimatorParameterType.Float);
        var blend = new BlendTree1D(locomotion, speed).Add(clips.Loop("Idle"), 0f).Add(clips.Loop("Run"), clips.runSpeed);
        c.AddState(locomotion, blend);
        foreach (var name in (ReadOnlySpan<string>)["SideStepRight", "SideStepLeft", "TableReady", "TableSideStepRight", "TableSideStepLeft"])
            c.AddState(name, clips.Loop(name));
        foreach (var clip in clips.shots.Values.Select(s => s.clip).Concat(clips.moves.Values))
        {
            var state = c.AddState(clip.name, clip);
            state.next = locomotion;
            state.exitFade = 0.2f;
        }
        return c;
    }
}
