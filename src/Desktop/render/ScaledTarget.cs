using Raylib_cs;

namespace Volleyball.Desktop.Render;

/// <summary>An offscreen colour and depth buffer the world is drawn into below the window's resolution, then stretched over the window.</summary>
sealed unsafe class ScaledTarget : IDisposable
{
    uint fbo, colour, depth;

    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Makes the buffers <paramref name="w"/> x <paramref name="h"/> pixels, keeping them when they already are.</summary>
    public void EnsureSize(int w, int h)
    {
        if (w == width && h == height && fbo != 0)
            return;
        Release();
        width = w;
        height = h;
        fbo = Rlgl.LoadFramebuffer();
        colour = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        // Stretching reads between texels, so it filters; it never reads past the edge.
        Rlgl.TextureParameters(colour, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(colour, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(colour, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(colour, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        depth = Rlgl.LoadTextureDepth(w, h, true);
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        if (!Rlgl.FramebufferComplete(fbo))
            throw new RenderException($"The {w}x{h} scaled frame buffer is incomplete.");
    }

    public uint texture => colour;

    /// <summary>Binds the buffers and clears them, so what no camera covers is black as a fresh window is.</summary>
    public void Begin()
    {
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableScissorTest();
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
    }

    public static void End() => Rlgl.DisableFramebuffer();

    void Release()
    {
        // Unloading the frame buffer deletes its depth buffer, not its colour texture.
        if (colour != 0)
            Rlgl.UnloadTexture(colour);
        if (fbo != 0)
            Rlgl.UnloadFramebuffer(fbo);
        fbo = colour = depth = 0;
        width = height = 0;
    }

    public void Dispose() => Release();
}
