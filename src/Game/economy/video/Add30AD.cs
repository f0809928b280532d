using Volleyball.Engine;
using Volleyball.Engine.Assets;

namespace Volleyball.Game.Economy;

/// <summary>Plays a timed advert every <see cref="showTime"/> seconds of game time, optionally over an eye-protection overlay.</summary>
public sealed class Add30AD : Component
{
    public const string timedAction = "Show30s";
    public const string eyeProtectionTemplate = "EyeProtection";

    static Add30AD? instance;

    static Add30AD() => World.RegisterReset(static () => instance = null);

    public static Add30AD? Instance => instance;

    /// <summary>Seconds of game time since the last advert.</summary>
    public float addAD;

    /// <summary>Shows the eye-protection overlay before each advert.</summary>
    public bool open;

    public Node? eyeProtection;

    /// <summary>Seconds between adverts.</summary>
    public float showTime = 30f;

    protected override void Started()
    {
        if (instance is not null && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
        node.KeepAcrossLoads();
    }

    protected override void Frame()
    {
        // Game time: the count stands still while the game is paused.
        addAD += Time.delta;
        if (addAD <= showTime)
            return;
        if (open)
            ShowEyeProtection();
        OpenAD.Instance.PlayAd(timedAction, true);
        addAD = 0f;
    }

    void ShowEyeProtection()
    {
        if (eyeProtection is not null && !eyeProtection.isDestroyed)
        {
            eyeProtection.SetActive(true);
            return;
        }
        if (AssetStore.Load<Node>(eyeProtectionTemplate) is not { } template)
            return;
        eyeProtection = template.Clone();
        eyeProtection.SetActive(true);
        eyeProtection.KeepAcrossLoads();
    }

    // The timed advert plays from the frame step on its interval; a call on demand adds nothing.
    public void Show30s()
    {
    }
}
