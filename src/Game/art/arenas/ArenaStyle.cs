using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>What sets one arena apart: its sky and light, the colours of sand, sea and tapes, and which dressing it carries.</summary>
public sealed record ArenaStyle
{
    public required string name { get; init; }
    public Color skyTop { get; init; }
    public Color skyHorizon { get; init; }
    public Color skyBottom { get; init; }
    public Color ambientSky { get; init; }
    public Color ambientGround { get; init; }
    public Color fog { get; init; }
    public float fogStart { get; init; } = 60f;
    public float fogEnd { get; init; } = 600f;
    public float clouds { get; init; } = 0.3f;
    public float sunSize { get; init; } = 1f;
    /// <summary>The way sunlight travels (the sun's node looks along it).</summary>
    public Vector3 sunDirection { get; init; }
    public Color sunColour { get; init; } = Color.white;
    public float sunIntensity { get; init; } = 1f;
    public float shadowStrength { get; init; } = 0.7f;
    public Color sand { get; init; } = new(0.96f, 0.87f, 0.68f);
    public Color sea { get; init; } = new(0.1f, 0.45f, 0.55f);
    public Color tape { get; init; } = new(0.15f, 0.35f, 0.85f);
    /// <summary>Accent colours of flags, parasols and boards.</summary>
    public Color[] accents { get; init; } = [];
    public int palms { get; init; } = 10;
    public int parasols { get; init; } = 8;
    /// <summary>Which sidelines carry a stand: -1 left, +1 right.</summary>
    public int[] stands { get; init; } = [-1, 1];
    public bool floodlights { get; init; }
    public bool skyline { get; init; }
    public bool lifeguardTower { get; init; } = true;
    /// <summary>Seed of the arena's scattering (palms, crowd colours, props).</summary>
    public int seed { get; init; } = 1;
}
