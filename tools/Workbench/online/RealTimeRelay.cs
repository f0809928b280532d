using Volleyball.Game.Online;

namespace Volleyball.Workbench.Online;

/// <summary>A headless run steps the game's clock at its own pace, faster or slower than the server's: its relay
/// connection gets real time instead, so that its pings and its patience with a quiet server keep the server's pace.</summary>
static class RealTimeRelay
{
    /// <summary>Call after the headless host is made (which starts a new network object) and before going online.</summary>
    public static void Use() => ((TzNetworkRelay)TzNetwork.instance).client.clock = TimeProvider.System;
}
