namespace Volleyball.Game.Match;

/// <summary>Base of the tasks that meet a ball in flight.</summary>
public class HitBallTask : PlayerTask
{
}
