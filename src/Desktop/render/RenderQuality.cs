namespace Volleyball.Desktop.Render;

/// <summary>Settings the renderer may lower when frames take too long (software GL): shadow map size and filter width.</summary>
public sealed class RenderQuality
{
    /// <summary>
    /// Steps from the best look to the cheapest: shadow map texels, taps per side of the shadow filter (4 or 2) and their
    /// spacing in texels. The first two give the same softness on the ground; the last has the narrowest edge.
    /// </summary>
    static readonly (int mapSize, int filterGrid, float tapSpacing)[] levels = [(2048, 4, 1.6f), (1024, 4, 1f), (1024, 2, 1f)];

    public int level { get; private set; }

    public int shadowMapSize => levels[level].mapSize;

    public float shadowTapSpacing => levels[level].tapSpacing;

    public int shadowFilterGrid => levels[level].filterGrid;

    public bool canStepDown => level < levels.Length - 1;

    public void StepDown()
    {
        if (canStepDown)
            level++;
    }

    public void Set(int value) => level = Math.Clamp(value, 0, levels.Length - 1);
}
