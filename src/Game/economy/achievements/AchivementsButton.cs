using Volleyball.Engine;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>Opens the game service's achievements screen, asking to sign in first when needed.</summary>
public sealed class AchivementsButton : Component
{
    public void OnClick() => SocialAuthentication.ShowAchivements();

    public void OnSignIn(bool success)
    {
        if (success)
            Social.instance?.showAchivements();
        NavigationManager.instance?.Pop(true);
    }
}
