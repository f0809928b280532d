/*
 * Holds the fixed colour lists that looks index into, and Pick, which wraps an index so that
 * negative or too large values still give an entry: with seven eye colours, -1 gives entry 6.
 */
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>The skin tones, hair colours and eye colours a look picks from by index.</summary>
public static class AthletePalette
{
    public static readonly Color[] skinTones =
    [
        new(0.98f, 0.83f, 0.72f),
        new(0.94f, 0.75f, 0.6f),
        new(0.87f, 0.66f, 0.5f),
        new(0.78f, 0.58f, 0.41f),
        new(0.67f, 0.47f, 0.32f),
        new(0.54f, 0.36f, 0.24f),
        new(0.41f, 0.26f, 0.17f),
        new(0.3f, 0.19f, 0.13f),
    ];

    /// <summary>
    /// Positions matter: AthleteWardrobe.hairs refers to these entries by number, and bald athletes
    /// get entry 1 for their brows, so insert new colours at the end.
    /// </summary>
    public static readonly Color[] hairColours =
    [
        new(0.06f, 0.05f, 0.05f),
        new(0.2f, 0.12f, 0.07f),
        new(0.38f, 0.23f, 0.12f),
        new(0.55f, 0.25f, 0.1f),
        new(0.86f, 0.68f, 0.38f),
        new(0.93f, 0.88f, 0.74f),
        new(0.62f, 0.6f, 0.58f),
        new(0.15f, 0.3f, 0.75f),
        new(0.9f, 0.35f, 0.6f),
    ];

    /// <summary>
    /// AthleteWardrobe.Prepare requests an eye mesh for each entry.
    /// </summary>
    public static readonly Color[] eyeColours =
    [
        new(0.3f, 0.18f, 0.08f),
        new(0.15f, 0.09f, 0.05f),
        new(0.45f, 0.36f, 0.16f),
        new(0.25f, 0.48f, 0.28f),
        new(0.25f, 0.47f, 0.75f),
        new(0.48f, 0.55f, 0.6f),
        new(0.6f, 0.4f, 0.12f),
    ];

    /// <summary>The entry at <paramref name="index"/>, wrapping around in both directions.</summary>
    public static Color Pick(Color[] list, int index) => list[((index % list.Length) + list.Length) % list.Length];
}
