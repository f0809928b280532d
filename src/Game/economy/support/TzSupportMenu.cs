using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>Bridge to the support plug-in: network state, store pages, rating, feedback pages; the base answers from the engine.</summary>
public class TzSupportMenu
{
    /// <summary>Hands a callback to the platform's interface thread.</summary>
    public delegate void OnUIThreadDelegate(Action callback);

    static TzSupportMenu? _instance;

    static TzSupportMenu() => World.RegisterReset(static () => _instance = null);

    public static OnUIThreadDelegate? OnUIThread;

    public static string RateSuccessNotification => "Rate.Success";

    public static string LikeSuccessNotification => "Like.Success";

    /// <summary>Always the Android variant, which answers as the base off Android.</summary>
    public static TzSupportMenu instance => _instance ??= new TzSupportMenuAndroid();

    public static void OpenOnUIThread(Action callback)
    {
        if (OnUIThread is not null)
            OnUIThread(callback);
        else
            callback();
    }

    public virtual string GetInternalPath() => Application.persistentDataPath;

    public virtual string appUrl(string? buildType, bool webFormat) => "";

    public virtual bool isAppInstalled(string? appId) => false;

    public virtual void showRateApp(string? rateProvider)
    {
    }

    public virtual void OpenStoreUrl(string? packageName, string? provider)
    {
    }

    public virtual void OpenPublisherStoreUrl(string? publisherName, string? provider)
    {
    }

    public virtual void showFacebookLike()
    {
    }

    public virtual void Exit() => Application.Quit();

    /// <summary>Whether any network is available; false when asking fails.</summary>
    public virtual bool isNetworkConnected()
    {
        try
        {
            return Application.networkAvailable();
        }
        catch (Exception e)
        {
            Log.Info("Network state unknown: " + e.Message);
            return false;
        }
    }

    public virtual bool isWifiConnected() => true;

    public virtual void dissableScreenSleep()
    {
    }

    public virtual void SubmitFeedback(string? playerName, string? appName, string? pid)
    {
    }

    public virtual void SubmitBugReport(string? playerName, string? appName, string? pid)
    {
    }
}
