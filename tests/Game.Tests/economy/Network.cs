using Volleyball.Game.Tests.UI;

namespace Volleyball.Game.Tests.Economy;

/// <summary>Waits in real time for a loopback answer, stepping frames so the game picks it up.</summary>
static class Network
{
    /// <summary>Longest wait, in real milliseconds.</summary>
    const int patienceMs = 30000, stepMs = 5;

    public static void AwaitWhile(MenuHost m, Func<bool> busy)
    {
        for (var waited = 0; waited < patienceMs && busy(); waited += stepMs)
        {
            Thread.Sleep(stepMs);
            m.host.Frame();
        }
        Assert.False(busy());
    }
}
