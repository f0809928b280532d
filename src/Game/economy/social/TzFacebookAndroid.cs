using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Economy;

/// <summary>The share bridge that calls the plug-in's "showShareDialog" on its platform with a plug-in bound; sharing is never offered as available.</summary>
public sealed class TzFacebookAndroid : TzFacebook
{
    public IPlatformObject? javaInstance;
    public Application.Platform platform = Application.Platform.Android;

    // The plug-in needs no set-up before its share dialog is called.
    public override void Init()
    {
    }

    public override void showShareDialog(string applicationName, string title, string subtitle, string description, string link)
    {
        if (Application.platform == platform)
            javaInstance?.Call("showShareDialog", applicationName, title, subtitle, description, link);
    }
}
