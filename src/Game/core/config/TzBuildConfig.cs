using Volleyball.Engine.Assets;

namespace Volleyball.Game.Core;

/// <summary>Build settings: scene lists, analytics keys per platform; the running game does not load it.</summary>
public sealed class TzBuildConfig : DataAsset
{
    /// <summary>The store builds the game was made for.</summary>
    public enum BuildPlatform { Unknown = 0, GooglePlay = 1, Amazon = 2, IOS = 3, WinPhone8 = 4, Metro = 5 }

    /// <summary>The analytics service's keys for one platform.</summary>
    public sealed class GameAnalyticsKeys
    {
        public BuildPlatform platform;
        public string? gameKey;
        public string? secretKey;
    }

    public List<string> scenesToBuild = new();
    public List<string> optionalScenesToBuild = new();
    public List<string> standaloneScenesToBuild = new();
    public List<GameAnalyticsKeys> gameAnalytics = new();
    public BuildPlatform buildPlatform;
    public BuildPlatform activeBuildPlatform;
    public bool enableProfiler;

    public string? FacebookAppId => ConfigBase.instance?.facebookAppId;

    public GameAnalyticsKeys? gameAnalyticsKeysForPlatform(BuildPlatform platform) => gameAnalytics.Find(k => k.platform == platform);
}
