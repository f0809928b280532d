namespace Volleyball.Game.Core;

public sealed partial class ConfigBase
{
    /// <summary>Which social-gaming service the game fronts.</summary>
    public enum SocialProvider { GooglePlayServices = 0, AmazonGameCircle = 1 }

    /// <summary>Which store sells the in-app products.</summary>
    public enum InAppProvider { GooglePlayServices = 0, AmazonInApp = 1 }

    /// <summary>One entry of the cross-promotion list.</summary>
    public sealed class PromoListItem
    {
        public string? packageName;
        public string? iconName;
        public string? badgeName;
    }
}
