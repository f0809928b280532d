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

    public static void ShowLeaderboard() => AskFirst(leaderboardSignInText, static social => social.showLeaderboard(), static social =>
    {
        social.showLeaderboardAfterSignIn = true;
        social.signIn();
    });

    /// <summary>Accepting the sign-in shows the achievements, which signs in first when still signed out.</summary>
    public static void ShowAchivements() => AskFirst(achievementsSignInText, static social => social.showAchivements(), static social => social.showAchivements());

    /// <summary>Opens the service at once when no question is needed; otherwise asks to sign in, and the dialog closes after the answer.</summary>
    static void AskFirst(string text, Action<Social> open, Action<Social> accepted)
    {
        if (Social.instance is not { } social)
            return;
        if (NoQuestion(social))
        {
            open(social);
            return;
        }
        UIDialog.instance?.ShowSignIn("Sign In", text, "Later", success =>
        {
            if (success)
                accepted(social);
            NavigationManager.instance?.Pop(true);
        }, true);
    }
}
