namespace Volleyball.Engine.Graphics;

/// <summary>A light: the sun (directional, along the node's forward) or a point light.</summary>
public sealed class Light : Component
{
    public enum Kind { Directional, Point }

    public Kind kind = Kind.Directional;
    public Color color = Color.white;
    public float intensity = 1f;

    /// <summary>Only the first directional light with shadows casts them.</summary>
    public bool shadows = true;

    /// <summary>0 leaves shadowed areas as lit, 1 leaves only ambient light there.</summary>
    public float shadowStrength = 0.75f;

    /// <summary>Reach of a point light in metres.</summary>
    public float range = 10f;

    protected internal override void Enabled() => RenderRegistry.Add(this);

    protected internal override void Disabled() => RenderRegistry.Remove(this);
}

/// <summary>Scene-wide lighting, sky and fog.</summary>
public static class RenderSettings
{
    public static Color ambientSky = new(0.55f, 0.62f, 0.75f);
    public static Color ambientGround = new(0.42f, 0.38f, 0.32f);
    public static bool fog;
    public static Color fogColor = new(0.75f, 0.85f, 0.95f);
    public static float fogStart = 40f;
    public static float fogEnd = 160f;

    /// <summary>Sky gradient: straight up, at the horizon, and below it.</summary>
    public static Color skyTop = new(0.25f, 0.52f, 0.9f);
    public static Color skyHorizon = new(0.75f, 0.88f, 0.98f);
    public static Color skyBottom = new(0.85f, 0.82f, 0.72f);

    /// <summary>Cloud cover from 0 (clear) to 1; clouds drift with time.</summary>
    public static float clouds = 0.35f;

    /// <summary>Size of the sun's disc and glow in the sky (0 hides it).</summary>
    public static float sunSize = 1f;

    public static void Reset()
    {
        ambientSky = new(0.55f, 0.62f, 0.75f);
        ambientGround = new(0.42f, 0.38f, 0.32f);
        fog = false;
        fogColor = new(0.75f, 0.85f, 0.95f);
        fogStart = 40f;
        fogEnd = 160f;
        skyTop = new(0.25f, 0.52f, 0.9f);
        skyHorizon = new(0.75f, 0.88f, 0.98f);
        skyBottom = new(0.85f, 0.82f, 0.72f);
        clouds = 0.35f;
        sunSize = 1f;
    }
}
