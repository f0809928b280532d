namespace Volleyball.Game.Art.Sound;

/// <summary>One instrument's notes in a song, with its level (dB), place (-1 left to 1 right) and how much goes to the reverb and the echo.</summary>
internal sealed record Part(Instrument instrument, IReadOnlyList<Note> notes, float gainDb = 0f, float pan = 0f,
    float reverb = 0.2f, float echo = 0f);
