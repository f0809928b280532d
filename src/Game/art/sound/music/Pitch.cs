/*
 * Turns note names into the MIDI numbers that notes carry, and those numbers into frequencies
 * through the synth; a malformed name throws a FormatException.
 */
using System.Globalization;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>Note names to MIDI numbers: "C4" is 60, "A4" is 69, with # and b for sharps and flats.</summary>
internal static class Pitch
{
    /// <summary>
    /// Semitones above C, indexed from 'A' to 'G', so A and B come first with 9 and 11.
    /// </summary>
    static readonly int[] naturals = [9, 11, 0, 2, 4, 5, 7];

    public static int Of(string name)
    {
        if (name.Length < 2 || name[0] is < 'A' or > 'G')
            throw new FormatException($"'{name}' is not a note name.");
        var semitone = naturals[name[0] - 'A'];
        var i = 1;
        for (; i < name.Length && name[i] is '#' or 'b'; i++)
            semitone += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{name}' has no octave.");
        // Octaves turn over at C: "A4" is (4 + 1) * 12 + 9 = 69, and "Cb4" is 59.
        return (octave + 1) * 12 + semitone;
    }

    public static float Hz(int pitch) => Synth.NoteHz(pitch);
}
