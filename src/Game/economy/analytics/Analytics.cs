using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>The event reporter: operations compose event names; no event leaves the device.</summary>
public sealed class Analytics : Component
{
    const string nodeName = "Analytics";

    static Analytics? instance_;
    static Node? instanceNode_;

    static Analytics() => World.RegisterReset(static () =>
    {
        instance_ = null;
        instanceNode_ = null;
    });

    /// <summary>Made on first use on a node of its own, kept across scene loads.</summary>
    public static Analytics instance
    {
        get
        {
            if (instance_.Exists())
                return instance_;
            instanceNode_ = new Node(nodeName);
            instanceNode_.KeepAcrossLoads();
            instance_ = instanceNode_.AddComponent<Analytics>();
            return instance_;
        }
    }

    public void rateAppSuccess() => NewDesignEvent("User:Rate:Success");

    public void likedFacebookPage() => NewDesignEvent("User:LikeFacebookPage");

    /// <summary>The event sink; this build sends nothing.</summary>
    public void NewDesignEvent(string name)
    {
    }

    public void NewDesignEvent(string name, float val)
    {
    }

    public void NewBusinessEvent(string name, string currency, int ammount)
    {
    }
}
