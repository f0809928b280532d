using System.Runtime.InteropServices;
using Raylib_cs;
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Widgets;
using EngineFilter = Volleyball.Engine.Graphics.TextureFilter;
using EngineTexture = Volleyball.Engine.Graphics.Texture;

namespace Volleyball.Desktop.Render;

/// <summary>GPU copies of engine textures, keyed by the texture object, refreshed when its version changes and freed when unused.</summary>
sealed unsafe class TextureCache : IDisposable
{
    const int evictAfterFrames = 300;
    const PixelFormat rgba = PixelFormat.UncompressedR8G8B8A8, greyAlpha = PixelFormat.UncompressedGrayAlpha;

    /// <summary>One uploaded texture.</summary>
    sealed class Entry
    {
        public uint id;
        public int width, height, version = int.MinValue, lastUsedFrame;
        public bool mipmapped, failed, greyAlpha;
        public int mipLevels = 1;
        public EngineFilter filter;
        public bool repeat;
    }

    /// <summary>Whether trilinear textures are sampled from the nearest mip level alone (half the reads, for software GL).</summary>
    public bool nearestMip
    {
        get => nearestMip_;
        set
        {
            if (nearestMip_ == value)
                return;
            nearestMip_ = value;
            foreach (var (texture, e) in entries)
                if (e.id != 0)
                    Apply(texture, e, value);
        }
    }

    bool nearestMip_;

    readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTexture> stale = new();

    /// <summary>A 1x1 white texture for surfaces without one.</summary>
    public uint white { get; }

    public TextureCache()
    {
        var px = stackalloc byte[] { 255, 255, 255, 255 };
        white = Rlgl.LoadTexture(px, 1, 1, rgba, 1);
    }

    public uint Get(EngineTexture? texture, int frame)
    {
        if (texture is null)
            return white;
        if (!entries.TryGetValue(texture, out var e))
        {
            e = new Entry();
            entries[texture] = e;
        }
        e.lastUsedFrame = frame;
        if (e.version != texture.version || e.filter != texture.filter || e.repeat != texture.repeat || e.mipmapped != texture.mipmaps)
            Upload(texture, e);
        return e.id == 0 ? white : e.id;
    }

    void Upload(EngineTexture texture, Entry e)
    {
        e.version = texture.version;
        e.filter = texture.filter;
        e.repeat = texture.repeat;
        e.mipmapped = texture.mipmaps;
        if (texture.sourceFile is { } file)
        {
            // A file is read once; a failed read is not retried every frame.
            if (e.id != 0)
                Apply(texture, e, nearestMip_);
            else if (!e.failed)
                LoadFile(texture, e, file);
            return;
        }
        if (texture.storedChain is { } stored)
        {
            LoadChain(texture, e, stored);
            return;
        }
        if (texture.alpha is { } alpha && alpha.Length >= texture.width * texture.height && texture.width > 0)
        {
            StoreGreyAlpha(texture, e, alpha);
            return;
        }
        var pixels = texture.pixels;
        if (pixels is null || texture.width <= 0 || texture.height <= 0 || pixels.Length < texture.width * texture.height * 4)
        {
            Log.Warning($"Texture '{texture.name}' has {pixels?.Length ?? 0} bytes for {texture.width}x{texture.height}; it is drawn white.");
            Free(e);
            return;
        }
        fixed (byte* p = pixels)
            Store(texture, e, p, texture.width, texture.height);
    }

    /// <summary>Uploads a white texture's alpha as grey and alpha, half the bytes of RGBA (the sampler reads grey into red, green and blue).</summary>
    void StoreGreyAlpha(EngineTexture texture, Entry e, byte[] alpha)
    {
        int w = texture.width, h = texture.height;
        var texels = w * h;
        var pair = (byte*)NativeMemory.Alloc((nuint)(texels * 2));
        try
        {
            for (var i = 0; i < texels; i++)
            {
                pair[2 * i] = 255;
                pair[2 * i + 1] = alpha[i];
            }
            StoreOneLevel(texture, e, pair, w, h, greyAlpha);
        }
        finally
        {
            NativeMemory.Free(pair);
        }
    }

    void LoadFile(EngineTexture texture, Entry e, string file)
    {
        var image = Raylib.LoadImage(AssetStore.ContentPath(file));
        if (image.Data is null)
        {
            e.failed = true;
            Log.Warning($"Texture file {file} could not be read; it is drawn white.");
            return;
        }
        Raylib.ImageFormat(ref image, rgba);
        Store(texture, e, (byte*)image.Data, image.Width, image.Height);
        Raylib.UnloadImage(image);
    }

    /// <summary>Reads a mip chain saved ahead straight into the upload; without mipmaps only its first level is read.</summary>
    void LoadChain(EngineTexture texture, Entry e, Volleyball.Engine.Graphics.StoredMipChain stored)
    {
        int w = texture.width, h = texture.height;
        var levels = texture.mipmaps ? stored.levels : 1;
        var size = AtlasFile.ChainBytes(w, h, levels);
        var chain = (byte*)NativeMemory.Alloc((nuint)size);
        try
        {
            using (var file = File.OpenHandle(stored.path))
                if (RandomAccess.Read(file, new Span<byte>(chain, checked((int)size)), stored.offset) != size)
                    throw new EndOfStreamException();
            Free(e);
            e.mipLevels = levels;
            e.id = Rlgl.LoadTexture(chain, w, h, rgba, levels);
            e.width = w;
            e.height = h;
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            // Not retried every frame: the texture's version is taken as uploaded.
            Free(e);
            Log.Warning($"Texture '{texture.name}' could not be read from {stored.path} ({x.Message}); it is drawn white.");
            return;
        }
        finally
        {
            NativeMemory.Free(chain);
        }
        Apply(texture, e, nearestMip_);
    }

    void Store(EngineTexture texture, Entry e, byte* data, int w, int h)
    {
        if (texture.mipmaps && MipChain.Fits(w, h))
        {
            StoreWithMips(texture, e, data, w, h);
            return;
        }
        StoreOneLevel(texture, e, data, w, h, rgba);
    }

    /// <summary>Uploads a single level, in place when the GPU texture already has that size and format.</summary>
    void StoreOneLevel(EngineTexture texture, Entry e, byte* data, int w, int h, PixelFormat format)
    {
        var grey = format == greyAlpha;
        if (e.id != 0 && e.width == w && e.height == h && e.greyAlpha == grey)
            Rlgl.UpdateTexture(e.id, 0, 0, w, h, format, data);
        else
        {
            Free(e);
            e.id = Rlgl.LoadTexture(data, w, h, format, 1);
            e.width = w;
            e.height = h;
            e.greyAlpha = grey;
        }
        e.mipLevels = 1;
        Apply(texture, e, nearestMip_);
    }

    /// <summary>Uploads the texture with its mip chain made here, as a fresh GPU texture each time (an update would replace the base level only).</summary>
    void StoreWithMips(EngineTexture texture, Entry e, byte* data, int w, int h)
    {
        var size = MipChain.Size(w, h);
        var chain = (byte*)NativeMemory.Alloc((nuint)size);
        try
        {
            MipChain.Build(new ReadOnlySpan<byte>(data, w * h * 4), w, h, new Span<byte>(chain, size));
            Free(e);
            e.mipLevels = MipChain.Levels(w, h);
            e.id = Rlgl.LoadTexture(chain, w, h, rgba, e.mipLevels);
            e.width = w;
            e.height = h;
        }
        finally
        {
            NativeMemory.Free(chain);
        }
        Apply(texture, e, nearestMip_);
    }

    /// <summary>Sets wrapping and filtering, making the mip chain first when the texture asks for one.</summary>
    static void Apply(EngineTexture texture, Entry e, bool nearestMip)
    {
        if (texture.mipmaps && e.mipLevels <= 1)
        {
            var levels = 1;
            Rlgl.GenTextureMipmaps(e.id, e.width, e.height, rgba, &levels);
            e.mipLevels = levels;
        }
        var wrap = texture.repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(e.id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(e.id, Rlgl.TEXTURE_WRAP_T, wrap);
        var (min, mag) = (texture.filter, texture.mipmaps) switch
        {
            (EngineFilter.Point, _) => (Rlgl.TEXTURE_FILTER_NEAREST, Rlgl.TEXTURE_FILTER_NEAREST),
            (EngineFilter.Bilinear, true) when e.mipLevels > 1 => (Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST, Rlgl.TEXTURE_FILTER_LINEAR),
            (EngineFilter.Trilinear, true) when e.mipLevels > 1 && nearestMip => (Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST, Rlgl.TEXTURE_FILTER_LINEAR),
            (EngineFilter.Trilinear, true) when e.mipLevels > 1 => (Rlgl.TEXTURE_FILTER_MIP_LINEAR, Rlgl.TEXTURE_FILTER_LINEAR),
            _ => (Rlgl.TEXTURE_FILTER_LINEAR, Rlgl.TEXTURE_FILTER_LINEAR),
        };
        Rlgl.TextureParameters(e.id, Rlgl.TEXTURE_MIN_FILTER, min);
        Rlgl.TextureParameters(e.id, Rlgl.TEXTURE_MAG_FILTER, mag);
    }

    static void Free(Entry e)
    {
        if (e.id != 0)
            Rlgl.UnloadTexture(e.id);
        e.id = 0;
        e.width = e.height = 0;
        e.greyAlpha = false;
    }

    /// <summary>Frees what has gone undrawn for a while, or since <paramref name="keepSince"/> (the first frame of a newly loaded scene).</summary>
    public void EndFrame(int frame, int keepSince = int.MinValue)
    {
        foreach (var (texture, e) in entries)
            if (frame - e.lastUsedFrame > evictAfterFrames || e.lastUsedFrame < keepSince)
                stale.Add(texture);
        foreach (var t in stale)
        {
            Free(entries[t]);
            entries.Remove(t);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            Free(e);
        entries.Clear();
        Rlgl.UnloadTexture(white);
    }
}
