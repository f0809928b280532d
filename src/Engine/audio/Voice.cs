namespace Volleyball.Engine.Audio;

/// <summary>One clip playing: what the game asks for, and where the mixer has got to. Every field is read and written under the mixer's lock.</summary>
internal sealed class Voice
{
    public bool active;
    public int generation;
    public AudioClip? clip;
    public bool loop;
    public float pitch = 1f;
    public float gainLeft, gainRight;
    public bool paused;

    /// <summary>Share of the owning source's volume (one-shots carry their own).</summary>
    public float volumeScale = 1f;

    /// <summary>Frames into the clip.</summary>
    public double position;

    public bool finished;

    /// <summary>Gains of the last buffer, so a change of gain ramps across the next one instead of clicking.</summary>
    public float lastLeft, lastRight;
    public bool started;

    public void Begin(AudioClip c, bool looping, float scale)
    {
        active = true;
        generation++;
        clip = c;
        loop = looping;
        volumeScale = scale;
        position = 0;
        finished = false;
        paused = false;
        started = false;
    }

    public void Release()
    {
        active = false;
        generation++;
        clip = null;
    }
}
