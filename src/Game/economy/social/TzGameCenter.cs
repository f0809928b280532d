using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>An empty bridge of another platform's game service; nothing uses it.</summary>
public sealed class TzGameCenter
{
    static TzGameCenter? instance_;

    static TzGameCenter() => World.RegisterReset(static () => instance_ = null);

    public static TzGameCenter instance => instance_ ??= new TzGameCenter();

    // No such game service on this platform: the call is taken and dropped.
    public void authenticate()
    {
    }

    // No such game service on this platform: the score goes nowhere.
    public void reportScore(int score, string category)
    {
    }

    // No such game service on this platform: there is no board to show.
    public void showLeaderboard(string category)
    {
    }
}
