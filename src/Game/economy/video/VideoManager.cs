using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>The rewarded-video front: asks the host to play a video and keeps the reward for when the host reports it watched.</summary>
public sealed class VideoManager : Component
{
    public const string watchVideoAction = "WatchVideo";

    static VideoManager? instance;

    static VideoManager() => World.RegisterReset(static () => instance = null);

    /// <summary>The reward of the last request; kept until the next request replaces it.</summary>
    public Action? _currentCallback;

    /// <summary>The registered instance; one without a scene node is made when none is.</summary>
    public static VideoManager Instance => instance ??= new VideoManager();

    protected override void Started()
    {
        if (instance is not null && instance != this)
        {
            Destroy(node);
            return;
        }
        instance = this;
        node.KeepAcrossLoads();
    }

    public void WatchVideo(Action? callback)
    {
        _currentCallback = callback;
        OpenAD.Instance.ADVideo(watchVideoAction, OnComplete, 0);
    }

    /// <summary>The host's report that the video was watched to its end: pays the reward.</summary>
    public void OnComplete() => _currentCallback?.Invoke();
}
