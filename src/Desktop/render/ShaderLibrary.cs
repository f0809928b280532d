using System.Globalization;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Render;

/// <summary>The renderer's GLSL programs: one per surface kind for rigid and for skinned meshes, the shadow depth pair and its copy, the sky and the upscale.</summary>
sealed class ShaderLibrary : IDisposable
{
    public const int textureSlot = 0, shadowSlot = 1;

    readonly Dictionary<(ShaderKind kind, bool skinned, bool matte, bool pointLights), ShaderProgram> world = new();
    readonly ShaderProgram depthRigid, depthSkinned;
    int filterGrid, cloudOctaves = fullCloudOctaves;

    const int fullCloudOctaves = 4;

    public ShaderProgram sky { get; private set; }

    /// <summary>Stretches the scaled world over the window.</summary>
    public ShaderProgram upscale { get; }

    /// <summary>Writes the depths of a depth texture into the bound depth buffer.</summary>
    public ShaderProgram depthCopy { get; }

    public ShaderLibrary(int shadowFilterGrid)
    {
        filterGrid = shadowFilterGrid;
        depthRigid = ShaderProgram.Load("depth", "depth.vert", "depth.frag");
        depthSkinned = ShaderProgram.Load("depth skinned", "depth.vert", "depth.frag", "SKINNED");
        sky = LoadSky();
        upscale = ShaderProgram.Load("upscale", "sky.vert", "upscale.frag");
        upscale.Use();
        upscale.Set("uTexture", textureSlot);
        depthCopy = ShaderProgram.Load("depth copy", "sky.vert", "depthcopy.frag");
        depthCopy.Use();
        depthCopy.Set("uTexture", textureSlot);
        // Compiling takes a while on software GL: make the common ones now rather than in the middle of a match.
        foreach (var kind in new[] { ShaderKind.Lit, ShaderKind.Skin, ShaderKind.Water, ShaderKind.Unlit, ShaderKind.Additive })
            World(kind, false);
        World(ShaderKind.Lit, true);
        World(ShaderKind.Skin, true);
    }

    public IEnumerable<ShaderProgram> loaded => world.Values;

    public ShaderProgram Depth(bool skinned) => skinned ? depthSkinned : depthRigid;

    /// <summary>
    /// The program for a material kind (transparent surfaces share the unlit one); a <paramref name="matte"/> lit one
    /// leaves out the sun's highlight, and lit and skin ones add point lights only when there are
    /// <paramref name="pointLights"/> (a software rasteriser pays for a loop's first pass even when it runs none).
    /// </summary>
    public ShaderProgram World(ShaderKind kind, bool skinned, bool matte = false, bool pointLights = false)
    {
        if (kind == ShaderKind.Transparent)
            kind = ShaderKind.Unlit;
        matte &= kind == ShaderKind.Lit;
        pointLights &= kind is ShaderKind.Lit or ShaderKind.Skin;
        if (world.TryGetValue((kind, skinned, matte, pointLights), out var p))
            return p;
        var defines = new List<string>
        {
            kind switch
            {
                ShaderKind.Lit => "LIT",
                ShaderKind.Skin => "SKIN",
                ShaderKind.Water => "WATER",
                ShaderKind.Additive => "ADDITIVE",
                _ => "UNLIT",
            },
            "SHADOW_GRID " + filterGrid.ToString(CultureInfo.InvariantCulture),
        };
        if (SamplerCompares(filterGrid))
            defines.Add("SHADOW_COMPARE");
        if (skinned)
            defines.Add("SKINNED");
        if (matte)
            defines.Add("MATTE");
        if (pointLights)
            defines.Add("POINT_LIGHTS");
        var name = $"{kind}{(skinned ? " skinned" : "")}{(matte ? " matte" : "")}{(pointLights ? " point-lit" : "")}";
        p = ShaderProgram.Load(name.ToLowerInvariant(), "world.vert", "world.frag", [.. defines]);
        p.Use();
        p.Set("uTexture", textureSlot);
        p.Set("uShadowMap", shadowSlot);
        world[(kind, skinned, matte, pointLights)] = p;
        return p;
    }

    ShaderProgram LoadSky() => ShaderProgram.Load("sky", "sky.vert", "sky.frag", "CLOUD_OCTAVES " + cloudOctaves.ToString(CultureInfo.InvariantCulture));

    /// <summary>Rebuilds the sky with another number of cloud octaves.</summary>
    public void SetCloudOctaves(int octaves)
    {
        if (octaves == cloudOctaves)
            return;
        cloudOctaves = octaves;
        sky.Dispose();
        sky = LoadSky();
    }

    /// <summary>
    /// Whether a filter of <paramref name="grid"/> taps a side is left to the shadow map's sampler, which compares and
    /// filters 2 x 2 texels in one lookup: a software rasteriser then does one lookup a pixel instead of four.
    /// </summary>
    public static bool SamplerCompares(int grid) => grid == 2;

    /// <summary>Rebuilds the shadow-receiving programs with another filter size.</summary>
    public void SetShadowFilterGrid(int grid)
    {
        if (grid == filterGrid)
            return;
        filterGrid = grid;
        foreach (var key in world.Keys.Where(k => k.kind is ShaderKind.Lit or ShaderKind.Skin or ShaderKind.Water).ToList())
        {
            world[key].Dispose();
            world.Remove(key);
            World(key.kind, key.skinned, key.matte, key.pointLights);
        }
    }

    public void Dispose()
    {
        foreach (var p in world.Values)
            p.Dispose();
        world.Clear();
        depthRigid.Dispose();
        depthSkinned.Dispose();
        sky.Dispose();
        upscale.Dispose();
        depthCopy.Dispose();
    }
}
