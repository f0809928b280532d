using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>Waits a number of seconds of game time.</summary>
public sealed class DelayTask : PlayerTask
{
    public float desiredDuration { get; private set; }

    public void Delay(float seconds) => desiredDuration = seconds;

    public override void Update()
    {
        if (!isActive || Time.delta == 0f)
            return;
        time += Time.delta;
        if (desiredDuration <= time)
            isActive = false;
    }

    // A wait has no end point to reach; the time alone ends it.
    public void EndReached() { }
}
