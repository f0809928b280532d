using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Economy;

/// <summary>The interstitial bridge that calls the plug-in by method name on its platform with a plug-in bound; never ready without one.</summary>
public sealed class TzMoPubAndroid : TzMoPub
{
    /// <summary>The plug-in object; no host binds one.</summary>
    public IPlatformObject? javaInstance;
    public Application.Platform platform = Application.Platform.Android;

    IPlatformObject? plugin => Application.platform == platform ? javaInstance : null;

    public override void createInterstitial(string adId)
    {
        base.createInterstitial(adId);
        plugin?.Call("CreateInterstitial", adId);
    }

    public override bool isReady() => plugin?.Call("IsReady") is true;

    public override void load()
    {
        base.load();
        plugin?.Call("Load");
    }

    public override void show()
    {
        base.show();
        plugin?.Call("Show");
    }
}
