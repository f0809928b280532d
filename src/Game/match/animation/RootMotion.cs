using Volleyball.Engine;
using Volleyball.Engine.Animation;

namespace Volleyball.Game.Match;

/// <summary>Moves the player over the sand as a travelling shot (the dive) carries the body, so the feet stay where they land.</summary>
public sealed class RootMotion : Component
{
    /// <summary>The travelling cuts by animator state name.</summary>
    public IReadOnlyDictionary<string, ShotCut> cuts = new Dictionary<string, ShotCut>();

    Animator? animator_;
    string state_ = "";
    float seconds_;

    protected override void LateFrame()
    {
        animator_ ??= node.GetComponent<Animator>();
        if (animator_ is null)
            return;
        var info = animator_.GetCurrentState();
        if (!cuts.TryGetValue(info.name, out var cut))
        {
            state_ = "";
            return;
        }
        var seconds = Math.Clamp(info.normalizedTime, 0f, 1f) * cut.clip.length;
        // A new entry (or the same state started again) travels from the start of the cut.
        var from = info.name == state_ && seconds >= seconds_ ? seconds_ : 0f;
        state_ = info.name;
        seconds_ = seconds;
        var step = cut.Travel(seconds) - cut.Travel(from);
        if (step != System.Numerics.Vector3.Zero)
            node.position += System.Numerics.Vector3.Transform(step, node.rotation);
    }
}
