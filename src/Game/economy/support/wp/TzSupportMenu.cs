namespace Volleyball.Game.Economy.TzEngineUtilWP;

/// <summary>The leftover phone variant of the support bridge; nothing calls it.</summary>
public static class TzSupportMenu
{
    public static Action<string>? messageDelegate;

    public static void SendMessage(string message) => messageDelegate?.Invoke(message);

    public static bool ShowRateApp() => true;

    public static bool OpenStoreUrl(string packageName) => true;

    public static bool IsNetworkConnected() => true;

    public static bool IsWifiConnected() => true;

    // This variant has no page to open.
    public static void ShowFacebookLike()
    {
    }
}
