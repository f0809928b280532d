namespace Volleyball.Game.Art.Sound;

/// <summary>One note of a part: when it starts and how long it is held (in beats), its pitch (MIDI number) and how hard it is played (0 to 1).</summary>
internal readonly record struct Note(float beat, float beats, int pitch, float velocity = 0.8f);
