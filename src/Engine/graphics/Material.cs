using System.Numerics;

namespace Volleyball.Engine.Graphics;

/// <summary>The shading programs the renderer offers.</summary>
public enum ShaderKind
{
    /// <summary>Sun, ambient, shadows and fog.</summary>
    Lit,
    /// <summary>Colour and texture only, with fog.</summary>
    Unlit,
    /// <summary>Unlit, alpha blended, no depth writes.</summary>
    Transparent,
    /// <summary>Unlit, added to what is behind (glows, sparks).</summary>
    Additive,
    /// <summary>Lit moving water: waves in the vertex stage, glints, fog.</summary>
    Water,
    /// <summary>Lit with a skin-like soft wrap of the light.</summary>
    Skin,
}

/// <summary>How a surface is drawn; each renderer owns its own copy once it is changed.</summary>
public sealed class Material : ICloneableAsset
{
    public string name = "Material";
    public ShaderKind shader = ShaderKind.Lit;
    public Color color = Color.white;
    public Texture? mainTexture;
    public Vector2 textureScale = Vector2.One;
    public Vector2 textureOffset;
    public Color emission = Color.black;

    /// <summary>0 is matte, 1 is a tight highlight.</summary>
    public float smoothness = 0.2f;

    public bool doubleSided;

    /// <summary>Transparent and additive surfaces draw in ascending queue order.</summary>
    public int renderQueue;

    /// <summary>
    /// A lit surface drawn at its colour's alpha as one even layer, after everything else: only the nearest of all such
    /// surfaces shows at a pixel, so what stands behind shows through while the surface's own far side and inner parts do not.
    /// It still casts its shadow.
    /// </summary>
    public bool seeThrough;

    public Material() { }

    public Material(ShaderKind shader, Color color, Texture? texture = null)
    {
        this.shader = shader;
        this.color = color;
        mainTexture = texture;
    }

    public Material Clone() => (Material)MemberwiseClone();

    object ICloneableAsset.CloneForInstance() => Clone();

    public bool isTransparent => shader is ShaderKind.Transparent or ShaderKind.Additive;
}
