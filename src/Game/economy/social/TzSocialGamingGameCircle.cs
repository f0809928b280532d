using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Economy;

/// <summary>The GameCircle game-service bridge: signed in on its platform, available off it; calls the plug-in by method name when one is bound.</summary>
public sealed class TzSocialGamingGameCircle : TzSocialGaming
{
    /// <summary>The plug-in object; no host binds one.</summary>
    public IPlatformObject? javaInstance;
    public Application.Platform platform = Application.Platform.Android;

    bool onPlatform => Application.platform == platform;

    IPlatformObject? plugin => onPlatform ? javaInstance : null;

    public override bool isAvailable() => onPlatform ? plugin?.Call("isGameCircleAvailable") is true : true;

    public override bool isSignedIn() => onPlatform;

    // Signing in is the platform's own, at start; the game never asks for it.
    public override void signIn()
    {
    }

    // The platform keeps the player signed in; the game never signs out.
    public override void signOut()
    {
    }

    public override void submitScore(string leaderboard, long score) => plugin?.Call("EngineSubmitScore", leaderboard, score);

    public override void displayAllLeaderboards() => plugin?.Call("EngineDisplayAllLeaderboards");

    public override void displayLeaderboards(string id) => plugin?.Call("EngineDisplayLeaderboard", id);

    public override void unlockAchievement(string achivement) => plugin?.Call("EngineUnlockAchievement", achivement);

    public override void displayAchivements() => plugin?.Call("EngineDisplayAchivements");
}
