using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>Bridge to the interstitial plug-in on the node "TzMoPub"; the base only logs and is always ready.</summary>
public class TzMoPub : Component
{
    public const string nodeName = "TzMoPub";

    static TzMoPub? instance_;

    static TzMoPub() => World.RegisterReset(static () => instance_ = null);

    /// <summary>The bridge on its node, made on first use as the Android variant.</summary>
    public static TzMoPub instance => instance_.Exists() ? instance_ : instance_ = BridgeNode.Take<TzMoPub>(nodeName, static node =>
    {
        var added = node.AddComponent<TzMoPubAndroid>();
        added.Init();
        return added;
    });

    public virtual void Init()
    {
    }

    public virtual void createInterstitial(string adId) => Log.Info("Create Interstitial " + adId);

    public virtual bool isReady() => true;

    public virtual void load() => Log.Info("Load Interstitial");

    public virtual void show() => Log.Info("Show Interstitial");
}
