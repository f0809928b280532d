using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>An empty bridge of another platform's game service; nothing uses it.</summary>
public sealed class TzGameCenter
{
    static TzGameCenter? instance_;

    static TzGameCenter() => World.RegisterReset(static () => instance_ = null);

    public static TzGameCenter instance => instance_ ??= new TzGameCenter();

    public void authenticate()
    {
    }

    public void reportScore(int score, string category)
    {
    }

    public void showLeaderboard(string category)
    {
    }
}
