namespace Volleyball.Desktop.Render;

/// <summary>Settings the renderer may lower when frames take too long (software GL): shadow map size, filter width, multisampling and render scale.</summary>
public sealed class RenderQuality
{
    /// <summary>
    /// Steps from the best look to the cheapest: shadow map texels, taps per side of the shadow filter (4 or 2), their
    /// spacing in texels, whether edges are multisampled, whether textures blend two mip levels, and the share of the
    /// window's width and height the world is drawn at. The first two give the same softness on the ground; the third
    /// has the narrowest edge, shades each pixel once, which a software rasteriser needs (it shades every sample), and
    /// reads one mip level. The last ones draw the world smaller and stretch it with bilinear filtering, which softens
    /// its edges, while the interface keeps every pixel; below 0.7 the court tapes and the net's mesh break up.
    /// </summary>
    static readonly (int mapSize, int filterGrid, float tapSpacing, bool multisample, bool blendMips, float renderScale)[] levels =
    [
        (2048, 4, 1.6f, true, true, 1f), (1024, 4, 1f, true, true, 1f), (1024, 2, 1f, false, false, 1f),
        (1024, 2, 1f, false, false, 0.8f), (1024, 2, 1f, false, false, 0.7f),
    ];

    /// <summary>
    /// Edge in metres of the grid cell the colour pass merges vertices over at each level (0: every mesh is drawn in
    /// full). Only the levels that draw the world smaller use it, where a cell stays near one of their pixels for an
    /// athlete on the court, so bodies stay smooth while the finest curvature of hands, faces and hair is dropped.
    /// </summary>
    static readonly float[] meshCells = [0f, 0f, 0f, 0.012f, 0.018f];

    /// <summary>
    /// Edge in metres of the grid cell shadow casters merge vertices over at each level. Under the 4 cm a texel of the
    /// 1024 map spans, except at the cheapest levels, whose filter blurs an outline over two texels anyway; the cheapest
    /// merges over those two texels, which leaves an athlete's shadow as it was for a third fewer triangles set up.
    /// </summary>
    static readonly float[] casterCells = [CasterLod.cellMetres, CasterLod.cellMetres, CasterLod.cellMetres, 0.05f, 0.08f];

    /// <summary>
    /// Whether each level leaves out of the shadow map the faces of one-sided surfaces that look away from the sun: a
    /// closed body's sunward faces lie nearer the sun, so its shadow is the same, for half the triangles set up.
    /// </summary>
    static readonly bool[] sunwardCasters = [false, false, false, true, true];

    /// <summary>Whether each level draws a mesh's low-detail stand-in where it has one (the distant crowd, for one).</summary>
    static readonly bool[] lowDetailMeshes = [false, false, false, true, true];

    /// <summary>
    /// Smoothness below which a lit surface is shaded without the sun's highlight at each level (0: never). On such
    /// surfaces (sand, wood) the highlight adds under two hundredths of the sun's light at the most grazing view, while
    /// it is a good part of the shading arithmetic of their many pixels. The levels that draw the world smaller also
    /// drop the faint sheen of painted surfaces (the crowd, stands and props), too small there to be seen.
    /// </summary>
    static readonly float[] matteBelow = [0f, 0f, 0.1f, 0.16f, 0.16f];

    /// <summary>
    /// Noise octaves of the clouds at each level: the levels that draw the world smaller blur away the finest one, which
    /// costs as much to shade as each of the others.
    /// </summary>
    static readonly int[] cloudOctavesAt = [4, 4, 4, 3, 3];

    /// <summary>The level a software rasteriser starts at.</summary>
    public const int softwareLevel = 2;

    public int level { get; private set; }

    public int shadowMapSize => levels[level].mapSize;

    public float shadowTapSpacing => levels[level].tapSpacing;

    public int shadowFilterGrid => levels[level].filterGrid;

    public bool multisample => levels[level].multisample;

    public bool blendMips => levels[level].blendMips;

    /// <summary>Share of the window's width and height the world is drawn at (1: every pixel).</summary>
    public float renderScale => levels[level].renderScale;

    /// <summary>Cell the colour pass merges vertices over (metres), 0 when meshes are drawn in full.</summary>
    public float meshCellMetres => meshCells[level];

    /// <summary>Cell shadow casters merge vertices over (metres).</summary>
    public float casterCellMetres => casterCells[level];

    /// <summary>Whether one-sided surfaces cast from their sunward faces only.</summary>
    public bool sunwardCastersOnly => sunwardCasters[level];

    /// <summary>Whether meshes are drawn as their low-detail stand-ins where they have one.</summary>
    public bool lowDetail => lowDetailMeshes[level];

    /// <summary>Whether a lit surface of <paramref name="smoothness"/> is shaded without a highlight at this level.</summary>
    public bool Matte(float smoothness) => smoothness < matteBelow[level];

    public int cloudOctaves => cloudOctavesAt[level];

    public bool canStepDown => level < levels.Length - 1;

    public int cheapestLevel => levels.Length - 1;

    public void StepDown()
    {
        if (canStepDown)
            level++;
    }

    public void Set(int value) => level = Math.Clamp(value, 0, levels.Length - 1);
}
