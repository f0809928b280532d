using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>The game-service front: keeps the best score, submits scores, shows the leaderboard and achievements, and hears the sign-in result.</summary>
public sealed class Social : BehaviourSingleton<Social>
{
    /// <summary>The leaderboard of the game-service registration.</summary>
    public static string leaderboardId = "volleyball.leaderboard.score";

    /// <summary>A sign-in was started in order to show the leaderboard.</summary>
    public bool showLeaderboardAfterSignIn;

    protected override void Created()
    {
        if (TzNotificationCenter.instance is { } center)
            center.onMessage += onTzMessage;
    }

    /// <summary>Keeps the best score and submits this one when signed in.</summary>
    public void submitScore(int score)
    {
        if (PlayerSettings.instance is { } player)
        {
            player.model.score = Math.Max(score, player.model.score);
            player.Save();
        }
        if (isSignedIn())
            TzSocialGaming.instance.submitScore(leaderboardId, score);
    }

    public bool isSignedIn() => TzSocialGaming.instance.isSignedIn();

    public void showLeaderboard() => TzSocialGaming.instance.displayLeaderboards(leaderboardId);

    public void signIn() => TzSocialGaming.instance.signIn();

    public void showAchivements()
    {
        if (isSignedIn())
            TzSocialGaming.instance.displayAchivements();
        else
            signIn();
    }

    public void onTzMessage(string message)
    {
        if (message == TzSocialGaming.TzSocialGamingSignInSuccessNotification)
        {
            if (PlayerSettings.instance?.model.score is > 0 and var best)
                TzSocialGaming.instance.submitScore(leaderboardId, best);
            if (showLeaderboardAfterSignIn)
            {
                showLeaderboardAfterSignIn = false;
                showLeaderboard();
            }
            Analytics.instance.loginToLeaderboard(true);
        }
        else if (message == TzSocialGaming.TzSocialGamingSingInFailNotification)
        {
            showLeaderboardAfterSignIn = false;
            Analytics.instance.loginToLeaderboard(false);
        }
    }
}
