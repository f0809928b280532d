using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>Signs in at start on the phone platform that wants it, starts the cloud synchronisation, and offers the two entry points that ask to sign in first.</summary>
public sealed class SocialAuthentication : Component
{
    public const string leaderboardSignInText = "See how Good you are and compare Your Score with the World! Sign in with Google to access Leaderboards and Achivements!";
    public const string achievementsSignInText = "Sign in with Google to access Leaderboards and Achivements!";

    public Application.Platform platform = Application.Platform.IPhone;

    protected override void Created()
    {
        if (Application.platform == platform)
            TzSocialGaming.instance.signIn();
        TzFileIOCloudSync.instance.synchronize();
    }

    /// <summary>Whether the service may be opened without asking to sign in.</summary>
    static bool NoQuestion(Social social) =>
        social.isSignedIn() || Application.platform == Application.Platform.IPhone
        || ConfigBase.instance?.socialProvider != ConfigBase.SocialProvider.GooglePlayServices;

    public static void ShowLeaderboard()
    {
        if (Social.instance is not { } social)
            return;
        if (NoQuestion(social))
        {
            social.showLeaderboard();
            return;
        }
        UIDialog.instance?.ShowSignIn("Sign In", leaderboardSignInText, "Later", success =>
        {
            if (success)
            {
                social.showLeaderboardAfterSignIn = true;
                social.signIn();
            }
            NavigationManager.instance?.Pop(true);
        }, true);
    }

    public static void ShowAchivements()
    {
        if (Social.instance is not { } social)
            return;
        if (NoQuestion(social))
        {
            social.showAchivements();
            return;
        }
        UIDialog.instance?.ShowSignIn("Sign In", achievementsSignInText, "Later", success =>
        {
            if (success)
                social.showAchivements();
            NavigationManager.instance?.Pop(true);
        }, true);
    }
}
