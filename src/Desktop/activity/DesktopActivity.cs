using System.Net.NetworkInformation;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Economy;

namespace Volleyball.Desktop.Activity;

/// <summary>The window as the game's host activity: a rewarded video is a short interlude that then reports the video watched; timed adverts show nothing; it has no pages of its own.</summary>
sealed class DesktopActivity : IPlatformObject
{
    /// <summary>The answer for a page the host does not have: the game hides its button.</summary>
    const string noPage = "-1";

    /// <summary>Makes the window the host activity, and counts a game server on this machine as a network.</summary>
    public static void Install(HostOptions options)
    {
        HostActivity.current = new DesktopActivity();
        var serverIsLocal = Uri.TryCreate(options.serverUrl, UriKind.Absolute, out var server) && server.IsLoopback;
        Application.networkAvailable = () => serverIsLocal || NetworkInterface.GetIsNetworkAvailable();
    }

    public object? Call(string method, params object?[] args)
    {
        switch (method)
        {
            case VideoManager.watchVideoAction:
                VideoInterlude.Play(static () => VideoManager.Instance.OnComplete());
                break;
            case "SetMoreGame" or "SetPolicy" or "SetZhuxiao" or "SetEmail" when args is [string node, string answer, ..]:
                NodeMessage.Send(node, answer, noPage);
                break;
        }
        return null;
    }
}
