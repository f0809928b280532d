using System.Numerics;
using Raylib_cs;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Render;

/// <summary>The sun's depth map: one square frame buffer fitted each frame around what the main camera looks at.</summary>
sealed class ShadowMap : IDisposable
{
    /// <summary>Width of the square of ground the map covers, in metres.</summary>
    public const float coverage = 40f;

    /// <summary>Reach of the map toward and away from the sun from its centre, in metres.</summary>
    const float depthReach = 60f;

    /// <summary>Depth bias in metres against surfaces shadowing themselves.</summary>
    const float depthBiasMetres = 0.03f;

    /// <summary>
    /// Step in metres the map moves by: a whole number of texels at every map size (64 at 1024), and small beside the
    /// coverage, so what the camera looks at stays well inside the map.
    /// </summary>
    const float stepMetres = 2.5f;

    /// <summary>How far ahead of the camera the map's centre may sit, in metres.</summary>
    const float nearestFocus = 4f, farthestFocus = 26f, levelFocus = 16f;

    uint fbo;
    uint depthTexture;

    public int size { get; internal set; }

    /// <summary>Whether lookups compare and filter in the sampler (a 2 x 2 filter in one lookup) rather than return raw depths.</summary>
    public bool compares { get; private set; }
    public uint texture => depthTexture;

    /// <summary>World to the map's texture space (x, y in 0..1, depth in 0..1), row vectors.</summary>
    public Matrix4x4 shadowMatrix { get; private set; }

    /// <summary>World to the map's clip space, for drawing casters.</summary>
    public Matrix4x4 lightViewProjection { get; private set; }

    public float texelWorld => coverage / size;
    public float depthBias => depthBiasMetres / (2f * depthReach);

    public void EnsureSize(int texels)
    {
        if (texels == size && fbo != 0)
            return;
        Release();
        size = texels;
        fbo = Rlgl.LoadFramebuffer();
        // Sixteen bits step 2 mm over the map's reach, far under the bias: half the memory of the default depth format.
        depthTexture = GlFunctions.DepthTexture16(size);
        if (depthTexture == 0)
            throw new RenderException("The driver cannot make the shadow map's depth texture.");
        Rlgl.FramebufferAttach(fbo, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo))
            throw new RenderException($"The {size}x{size} shadow frame buffer is incomplete.");
        ApplyCompare();
    }

    /// <summary>Sets whether lookups compare in the sampler; the receiving shaders must be built to match.</summary>
    public void SetCompares(bool on)
    {
        if (on == compares)
            return;
        compares = on;
        if (depthTexture != 0)
            ApplyCompare();
    }

    void ApplyCompare()
    {
        if (!GlFunctions.SetDepthCompare(depthTexture, compares))
            throw new RenderException("The driver cannot set how the shadow map is sampled.");
    }

    /// <summary>Places the map around the main camera's view for a sun shining along <paramref name="lightDirection"/>.</summary>
    public void Fit(Camera main, Vector3 lightDirection)
    {
        var cam = main.node;
        var f = cam.forward;
        var distance = f.Y < -0.05f ? Math.Clamp(cam.position.Y / -f.Y, nearestFocus, farthestFocus) : levelFocus;
        var focus = cam.position + f * distance;
        var up = MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Matrix4x4.CreateFromQuaternion(Rotation.LookRotation(lightDirection, up));
        var view = Matrix4x4.Transpose(rotation);
        var centre = Vector3.Transform(focus, view);
        // Move the map in steps of whole texels, so shadow edges do not crawl as the camera moves, and seldom, so the
        // still casters' kept depth stays valid between steps.
        centre = new Vector3(MathF.Round(centre.X / stepMetres), MathF.Round(centre.Y / stepMetres), MathF.Round(centre.Z / stepMetres)) * stepMetres;
        var half = coverage / 2f;
        var ortho = new Matrix4x4(
            1f / half, 0, 0, 0,
            0, 1f / half, 0, 0,
            0, 0, 1f / depthReach, 0,
            -centre.X / half, -centre.Y / half, -centre.Z / depthReach, 1);
        lightViewProjection = view * ortho;
        var toTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
        shadowMatrix = lightViewProjection * toTexture;
    }

    /// <summary>Binds the map for casters to be drawn into, cleared unless <paramref name="clear"/> is false (its depths were just copied in).</summary>
    public void Begin(bool clear = true)
    {
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.DisableScissorTest();
        if (clear)
            Rlgl.ClearScreenBuffers();
    }

    public static void End() => Rlgl.DisableFramebuffer();

    void Release()
    {
        // Unloading the frame buffer also deletes the depth texture attached to it.
        if (fbo != 0)
            Rlgl.UnloadFramebuffer(fbo);
        else if (depthTexture != 0)
            Rlgl.UnloadTexture(depthTexture);
        depthTexture = fbo = 0;
    }

    public void Dispose() => Release();
}
