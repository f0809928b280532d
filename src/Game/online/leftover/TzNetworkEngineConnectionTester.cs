using Volleyball.Game.Core;

namespace Volleyball.Game.Online;

/// <summary>An empty connection tester left from the former built-in networking.</summary>
public sealed class TzNetworkEngineConnectionTester : Singleton<TzNetworkEngineConnectionTester>
{
    public string testMessage = "";
    public bool doneTesting;
    public bool probingPublicIP;
    public float timer;
    public bool useNat;

    public bool isDoneTesting() => doneTesting;
}
