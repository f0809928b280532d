using Volleyball.Engine;

namespace Volleyball.Game.UI;

/// <summary>Loads the first scene of the scene list at once, without a fade.</summary>
public sealed class ReturnHome : Component
{
    public void LoadScence() => Scenes.Load(0);
}
