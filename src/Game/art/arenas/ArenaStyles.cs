/*
 * Holds three fixed ArenaStyle records in one static array, built once when the type is first used
 * and shared by whatever reads it. The entries are plain data: BeachBuilder, CourtBuilder and
 * CityBuilder take a style as an argument and read its colours and seed from it. A property that
 * an entry leaves out takes ArenaStyle's default, so changing a default there also changes the
 * entries that omit it.
 */
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>The arenas in order: a tropical beach at midday, a beach at golden sunset, and a city beach in the evening under floodlights.</summary>
public static class ArenaStyles
{
    /// <summary>
    /// The field is readonly but its elements are not, so a write to all[0] would change that arena
    /// for every reader. Sun directions give the way the light travels, so y is negative, and they
    /// are only close to unit length. The sunset's y of -0.2 puts its sun about 11.5 degrees above
    /// the horizon, the midday's -0.86 about 59.
    /// </summary>
    public static readonly ArenaStyle[] all =
    [
        new()
        {
            // ArenaStyle demands only the name. This entry takes sunSize 1, stands on both sides,
            // a lifeguard tower and no floodlights or skyline from the defaults.
            name = "TropicalMidday",
            skyTop = new(0.16f, 0.45f, 0.92f),
            skyHorizon = new(0.72f, 0.88f, 1f),
            skyBottom = new(0.9f, 0.86f, 0.74f),
            ambientSky = new(0.6f, 0.7f, 0.85f),
            ambientGround = new(0.62f, 0.56f, 0.44f),
            fog = new(0.74f, 0.88f, 0.98f),
            fogStart = 80f,
            fogEnd = 900f,
            clouds = 0.32f,
            sunDirection = new(-0.32f, -0.86f, 0.4f),
            sunColour = new(1f, 0.97f, 0.9f),
            sunIntensity = 1.05f,
            shadowStrength = 0.72f,
            sand = new(0.98f, 0.9f, 0.72f),
            sea = new(0.05f, 0.6f, 0.68f),
            tape = new(0.12f, 0.35f, 0.9f),
            accents = [new(0.95f, 0.3f, 0.25f), new(1f, 0.8f, 0.15f), new(0.1f, 0.6f, 0.85f), new(0.2f, 0.75f, 0.4f), Color.white],
            palms = 14,
            parasols = 10,
            seed = 11,
        },
        new()
        {
            name = "GoldenSunset",
            skyTop = new(0.22f, 0.3f, 0.62f),
            skyHorizon = new(1f, 0.62f, 0.34f),
            skyBottom = new(0.55f, 0.4f, 0.32f),
            ambientSky = new(0.62f, 0.5f, 0.55f),
            ambientGround = new(0.55f, 0.4f, 0.3f),
            fog = new(0.95f, 0.64f, 0.45f),
            fogStart = 60f,
            fogEnd = 700f,
            clouds = 0.45f,
            sunSize = 1.6f,
            sunDirection = new(0.25f, -0.2f, -0.95f),
            sunColour = new(1f, 0.72f, 0.42f),
            sunIntensity = 1.1f,
            shadowStrength = 0.6f,
            sand = new(0.98f, 0.84f, 0.66f),
            sea = new(0.16f, 0.3f, 0.45f),
            tape = new(0.95f, 0.95f, 0.95f),
            accents = [new(0.9f, 0.25f, 0.35f), new(0.98f, 0.62f, 0.2f), new(0.35f, 0.25f, 0.6f), Color.white],
            palms = 18,
            parasols = 6,
            stands = [1],
            seed = 23,
        },
        new()
        {
            name = "CityEvening",
            skyTop = new(0.04f, 0.06f, 0.17f),
            skyHorizon = new(0.34f, 0.26f, 0.42f),
            skyBottom = new(0.1f, 0.09f, 0.12f),
            ambientSky = new(0.2f, 0.22f, 0.34f),
            ambientGround = new(0.2f, 0.17f, 0.16f),
            fog = new(0.16f, 0.15f, 0.24f),
            fogStart = 70f,
            fogEnd = 1600f,
            clouds = 0.2f,
            sunSize = 0f,
            sunDirection = new(0.45f, -0.78f, 0.42f),
            sunColour = new(0.72f, 0.78f, 1f),
            sunIntensity = 0.42f,
            shadowStrength = 0.65f,
            sand = new(0.9f, 0.82f, 0.7f),
            sea = new(0.05f, 0.12f, 0.22f),
            tape = new(0.95f, 0.85f, 0.15f),
            accents = [new(0.95f, 0.2f, 0.55f), new(0.2f, 0.85f, 0.95f), new(0.98f, 0.85f, 0.2f), Color.white],
            palms = 6,
            parasols = 0,
            floodlights = true,
            skyline = true,
            lifeguardTower = false,
            seed = 37,
        },
    ];
}
