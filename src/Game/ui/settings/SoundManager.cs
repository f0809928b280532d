using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>Turns the 0 to 100 volumes of the settings into mixer levels in decibels on an exponential curve.</summary>
public sealed class SoundManager : BehaviourSingleton<SoundManager>
{
    public const string sfxParameter = "sfxVol";
    public const string musicParameter = "musicVol";

    /// <summary>The music level at a volume of exactly 0: silence.</summary>
    public const float musicOffDecibels = -200f;

    /// <summary>e − 1 in single precision: 100 gives the top of the range.</summary>
    const float curveDivisor = 1.7182817f;

    public float maxHumanReadable => 100f;

    /// <summary>The mixer level of a 0 to 100 volume (clamped), from the configured bottom to the configured top.</summary>
    public static float Decibels(float humanReadableVal)
    {
        var v = Math.Clamp(humanReadableVal, 0f, 100f);
        var config = ConfigBase.instance;
        float min = config?.minAudioVal ?? -50, max = config?.maxAudioVal ?? 10;
        return min + (max - min) * (MathF.Exp(v / 100f) - 1f) / curveDivisor;
    }

    public void SetSfxVolume(float humanReadableVal)
    {
        var db = Decibels(humanReadableVal);
        Log.Info("actualSfxVol: " + db.ToString(CultureInfo.InvariantCulture));
        AudioMixer.SetFloat(sfxParameter, db);
    }

    public void SetMusicVolume(float humanReadableVal)
    {
        var db = Decibels(humanReadableVal);
        Log.Info("actualMusicVol: " + db.ToString(CultureInfo.InvariantCulture));
        AudioMixer.SetFloat(musicParameter, humanReadableVal == 0f ? musicOffDecibels : db);
    }
}
