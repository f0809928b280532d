using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Core;

/// <summary>The component side of the cloud store's front: a singleton kept across loads that announces new cloud data.</summary>
public partial class TzAmazonGameCircle : BehaviourSingletonInit<TzAmazonGameCircle>
{
    /// <summary>The store plug-in; never bound in this game.</summary>
    public IPlatformObject? javaInstance;

    public Application.Platform platform = Application.Platform.Android;

    public bool syncWithServer;

    /// <summary>New cloud data waits to be announced; the next frame announces it once and clears it.</summary>
    public bool syncEvent;

    // The plug-in needs no set-up here.
    public override void Init()
    {
    }

    // The service starts with the platform; the game never starts it.
    public void StartGameCircle()
    {
    }

    /// <summary>The hook through which the plug-in would report store events.</summary>
    public void OnMessage(string message)
    {
    }

    protected override void Frame()
    {
        if (!syncEvent)
            return;
        syncEvent = false;
        TzNotificationCenter.instance?.Broadcast(TzFileIOCloudSync.NOTIFICATION_NEW_DATA);
    }
}
