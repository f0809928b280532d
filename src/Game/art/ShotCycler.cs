using Volleyball.Engine;
using Volleyball.Engine.Animation;

namespace Volleyball.Game.Art;

/// <summary>Developer scenes: plays a list of states on an animator one after another, with a pause between them.</summary>
public sealed class ShotCycler : Component
{
    public string[] states = [];
    /// <summary>Seconds of standing still between two shots.</summary>
    public float pause = 0.8f;
    public float startDelay;
    float wait_;
    int next_;
    Animator? animator_;

    protected override void Started()
    {
        animator_ = GetComponent<Animator>();
        wait_ = startDelay;
    }

    protected override void Frame()
    {
        if (animator_ is null || states.Length == 0)
            return;
        if (!animator_.GetCurrentState().IsName(AthleteAnimation.locomotion))
        {
            wait_ = pause;
            return;
        }
        wait_ -= Time.delta;
        if (wait_ > 0f)
            return;
        animator_.CrossFade(states[next_], 0.15f);
        next_ = (next_ + 1) % states.Length;
        wait_ = pause;
    }
}
