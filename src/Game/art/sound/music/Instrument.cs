namespace Volleyball.Game.Art.Sound;

/// <summary>Makes the sound of one note; the same arguments always give the same samples, so renders can be reused.</summary>
internal abstract class Instrument
{
    /// <summary>A mono buffer holding the note held for <paramref name="seconds"/> and its natural ring-out.</summary>
    public abstract float[] Play(int pitch, float seconds, float velocity);
}
