using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>The string event centre: one multicast event carries a message name to every subscriber.</summary>
/// <remarks>Platform code delivers a message by calling <see cref="Broadcast"/> on the node named after this class.</remarks>
public sealed class TzNotificationCenter : BehaviourSingleton<TzNotificationCenter>
{
    public delegate void TzNotificationCenterDelegate(string message);

    // A multicast delegate is immutable: a delivery under way keeps the list it started with.
    public event TzNotificationCenterDelegate? onMessage;

    public void Broadcast(string message)
    {
        Log.Info("TzNotificationCenter.Broadcast('" + message + "')");
        onMessage?.Invoke(message);
    }
}
