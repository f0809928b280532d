using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>The advert bridge to the host activity: starts rewarded videos and timed adverts by action name; also a row of lock flags.</summary>
/// <remarks>The host reports nothing back through this bridge; a video's reward reaches <see cref="VideoManager.OnComplete"/> from the host.</remarks>
public sealed class OpenAD : Singleton2<OpenAD>
{
    public const int lockCount = 15;

    public readonly bool[] ADLock = new bool[lockCount];

    public void PlayAd(string actionName)
    {
        Log.Info(actionName + " 播放广告");
        HostActivity.Call(actionName);
    }

    public void PlayAd(string actionName, bool openBanner) => HostActivity.Call(actionName);

    public void PlayAd(string actionName, bool noMask, bool openBanner) => HostActivity.Call(actionName);

    public void ADVideo(string actionName, Action? action) => HostActivity.Call(actionName);

    public void ADVideo(string actionName, Action? action, int index) => HostActivity.Call(actionName);

    public void ADVideo(string actionName, Action? action, string nodeName) => HostActivity.Call(actionName, nodeName);

    public void ADVideo(string actionName, Action? action, string nodeName, int index) => HostActivity.Call(actionName, nodeName);

    /// <summary>Leaves only flag <paramref name="index"/> set.</summary>
    public void UnLock(int index)
    {
        Array.Fill(ADLock, false);
        ADLock[index] = true;
        Log.Info("锁" + index + "解锁");
    }

    public bool IsUnLock(int index)
    {
        if (ADLock[index])
            Log.Info("锁" + index + "已经解锁");
        return ADLock[index];
    }

    public void Lock(int index)
    {
        ADLock[index] = false;
        Log.Info("锁" + index + "锁住");
    }
}
