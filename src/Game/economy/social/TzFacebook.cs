/*
 * Makes the share bridge on first use and returns that same object afterwards, until a world reset
 * clears it.
 */
using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>Bridge to the social-network share dialog; never available in the base.</summary>
public class TzFacebook
{
    static TzFacebook? instance_;

    static TzFacebook() => World.RegisterReset(static () => instance_ = null);

    public static TzFacebook instance
    {
        get
        {
            if (instance_ is null)
            {
                // Stored before Init runs, so an Init that reads instance gets this object instead
                // of making another.
                instance_ = new TzFacebookAndroid();
                instance_.Init();
            }
            return instance_;
        }
    }

    public virtual void Init()
    {
    }

    public virtual void showShareDialog(string applicationName, string title, string subtitle, string description, string link)
    {
    }

    public virtual bool isAvailable() => false;
}
