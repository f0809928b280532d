using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Economy;

/// <summary>The Google Play game-service bridge: calls the plug-in by method name on its platform with a plug-in bound; signed out and unavailable otherwise.</summary>
public sealed class TzSocialGamingAndroid : TzSocialGaming
{
    /// <summary>The plug-in object; no host binds one.</summary>
    public IPlatformObject? javaInstance;
    public Application.Platform platform = Application.Platform.Android;

    IPlatformObject? plugin => Application.platform == platform ? javaInstance : null;

    public override bool isAvailable() => plugin?.Call("EngineIsGooglePlayServicesAvailable") is true;

    public override bool isSignedIn() => plugin?.Call("isSignedIn") is true;

    public override void signIn() => plugin?.Call("EngineBeginUserInitiatedSignIn");

    public override void signOut() => plugin?.Call("EngineSignOut");

    public override void submitScore(string leaderboard, long score) => plugin?.Call("EngineSubmitScore", leaderboard, score);

    public override void displayAllLeaderboards() => plugin?.Call("EngineDisplayAllLeaderboards");

    public override void displayLeaderboards(string id) => plugin?.Call("EngineDisplayLeaderboard", id);

    public override void unlockAchievement(string achivement) => plugin?.Call("EngineUnlockAchievement", achivement);

    public override void displayAchivements() => plugin?.Call("EngineDisplayAchivements");
}
