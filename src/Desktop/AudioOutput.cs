using Raylib_cs;
using Volleyball.Engine;

namespace Volleyball.Desktop;

/// <summary>Streams the game's mixed sound to the audio device; without a device the game simply runs silent.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    public const int sampleRate = 44100;
    public const int channels = 2;

    /// <summary>Sample frames per streamed buffer (about 23 ms).</summary>
    const int framesPerBuffer = 1024;

    /// <summary>
    /// Fills an interleaved stereo buffer of float samples at <see cref="sampleRate"/>; the buffer arrives zeroed, so a
    /// source may leave silence untouched. The return value is not needed by the output. Null plays silence.
    /// </summary>
    public static Func<float[], int>? source;

    readonly float[] buffer = new float[framesPerBuffer * channels];
    AudioStream stream;

    AudioOutput() { }

    /// <summary>Opens the default device and a float stream on it, or returns null (logged) when there is none.</summary>
    public static AudioOutput? TryOpen()
    {
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device could be opened; the game runs without sound.");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(framesPerBuffer);
        var output = new AudioOutput { stream = Raylib.LoadAudioStream(sampleRate, 32, channels) };
        if (!Raylib.IsAudioStreamValid(output.stream))
        {
            Log.Warning("The audio stream could not be opened; the game runs without sound.");
            Raylib.CloseAudioDevice();
            return null;
        }
        Raylib.PlayAudioStream(output.stream);
        return output;
    }

    /// <summary>Tops up the device's buffers; called once a frame.</summary>
    public void Pump()
    {
        // The stream has two halves; refill each one the device has played.
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            Array.Clear(buffer);
            try
            {
                source?.Invoke(buffer);
            }
            catch (Exception e)
            {
                Log.Error("The sound mixer failed: " + e.Message);
                source = null;
                Array.Clear(buffer);
            }
            fixed (float* p = buffer)
                Raylib.UpdateAudioStream(stream, p, framesPerBuffer);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
