using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>Bridge to the game-service plug-in (leaderboard, achievements, sign-in); the base answers as a signed-in, available service that does nothing.</summary>
public class TzSocialGaming
{
    public const string TzSocialGamingSignInSuccessNotification = "TzGooglePlayServices.onSignInSucceeded";
    public const string TzSocialGamingSingInFailNotification = "TzGooglePlayServices.onSignInFail";

    static TzSocialGaming? instance_;

    static TzSocialGaming() => World.RegisterReset(static () => instance_ = null);

    /// <summary>The GameCircle variant when configured, else the Google Play one.</summary>
    public static TzSocialGaming instance
    {
        get => instance_ ??= ConfigBase.instance?.socialProvider == ConfigBase.SocialProvider.AmazonGameCircle
            ? new TzSocialGamingGameCircle()
            : new TzSocialGamingAndroid();
        internal set => instance_ = value;
    }

    public virtual bool isSignedIn() => true;

    public virtual void unlockAchievement(string achivement)
    {
    }

    public virtual void displayAchivements()
    {
    }

    public virtual void signIn()
    {
    }

    public virtual void signOut()
    {
    }

    public virtual bool isAvailable() => true;

    public virtual void submitScore(string leaderboard, long score)
    {
    }

    public virtual void displayAllLeaderboards()
    {
    }

    public virtual void displayLeaderboards(string id)
    {
    }
}
