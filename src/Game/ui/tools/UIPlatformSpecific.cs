using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>Keeps its node only on the platforms (and with the game-service provider) it was made for.</summary>
public sealed class UIPlatformSpecific : Component
{
    public Application.Platform platform;
    public List<Application.Platform> platforms = new();
    public bool socialProviderSpecific;
    public ConfigBase.SocialProvider socialProvider;

    protected override void Created()
    {
        var running = Application.platform;
        var match = running == platform || platforms.Contains(running);
        var keep = match && (!socialProviderSpecific || socialProvider == (ConfigBase.instance?.socialProvider ?? ConfigBase.SocialProvider.GooglePlayServices));
        node.SetActive(keep);
    }
}
