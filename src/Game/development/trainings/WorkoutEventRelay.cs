using Volleyball.Engine;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>Sits on the avatar's animated body and passes the exercise clips' events to the avatar's controller.</summary>
public sealed class WorkoutEventRelay : Component
{
    public MenuPlayerController? control;

    public void WorkoutEvent(string tag) => control?.WorkoutEvent(tag);
}
