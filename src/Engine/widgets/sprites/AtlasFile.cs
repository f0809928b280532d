using System.Text;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>An atlas saved ahead with its texture's whole mip chain, so a start can read its sprites instead of drawing them.</summary>
/// <remarks>The file starts with a key that names what the atlas was drawn from; a file with another key, or cut short,
/// reads as absent and the atlas is drawn again. The pixels are left in the file: the texture reads them at upload.</remarks>
public static class AtlasFile
{
    const string magic = "VBATLAS1";
    const int bytesPerTexel = 4;

    /// <summary>Writes <paramref name="atlas"/> with <paramref name="chain"/>, the mip chain of its texture in <paramref name="levels"/> levels.</summary>
    /// <remarks>Written beside the path and moved over it, so a reader never sees half a file.</remarks>
    public static void Write(string path, SpriteAtlas atlas, string key, ReadOnlySpan<byte> chain, int levels)
    {
        var texture = atlas.texture;
        if (levels < 1 || chain.Length != ChainBytes(texture.width, texture.height, levels))
            throw new ArgumentException($"Atlas '{atlas.name}': {chain.Length} bytes are not {levels} levels of {texture.width}×{texture.height}.");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var partial = path + ".partial";
        using (var stream = File.Create(partial))
        using (var w = new BinaryWriter(stream, Encoding.UTF8))
        {
            w.Write(Encoding.ASCII.GetBytes(magic));
            w.Write(key);
            w.Write(atlas.name);
            w.Write(atlas.texelsPerUnit);
            w.Write(texture.width);
            w.Write(texture.height);
            w.Write((int)texture.filter);
            w.Write(texture.repeat);
            w.Write(texture.mipmaps);
            w.Write(atlas.count);
            foreach (var name in atlas.spriteNames.Order(StringComparer.Ordinal))
            {
                var s = atlas.GetSprite(name)!;
                w.Write(s.name);
                foreach (var n in (ReadOnlySpan<int>)[s.x, s.y, s.width, s.height, s.borderLeft, s.borderBottom, s.borderRight, s.borderTop])
                    w.Write(n);
            }
            w.Write(levels);
            w.Write(chain);
        }
        File.Move(partial, path, overwrite: true);
    }

    /// <summary>The atlas saved at <paramref name="path"/> under <paramref name="key"/>, or null when there is none, its key
    /// differs or the file is not whole.</summary>
    public static SpriteAtlas? TryRead(string path, string key)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096);
            using var r = new BinaryReader(stream, Encoding.UTF8);
            if (Encoding.ASCII.GetString(r.ReadBytes(magic.Length)) != magic || r.ReadString() != key)
                return null;
            var name = r.ReadString();
            var texelsPerUnit = r.ReadSingle();
            int width = r.ReadInt32(), height = r.ReadInt32();
            var filter = (TextureFilter)r.ReadInt32();
            bool repeat = r.ReadBoolean(), mipmaps = r.ReadBoolean();
            var count = r.ReadInt32();
            if (width <= 0 || height <= 0 || count < 0)
                return null;
            var sprites = new List<SpriteData>(count);
            Span<int> n = stackalloc int[8];
            for (var i = 0; i < count; i++)
            {
                var spriteName = r.ReadString();
                for (var k = 0; k < n.Length; k++)
                    n[k] = r.ReadInt32();
                sprites.Add(new SpriteData(spriteName, n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7]));
            }
            var levels = r.ReadInt32();
            var offset = stream.Position;
            if (levels < 1 || stream.Length != offset + ChainBytes(width, height, levels))
                return null;
            var texture = Texture.FromStoredChain(new StoredMipChain(Path.GetFullPath(path), offset, levels), width, height);
            texture.name = name;
            texture.filter = filter;
            texture.repeat = repeat;
            texture.mipmaps = mipmaps;
            var atlas = new SpriteAtlas(name, texture, texelsPerUnit);
            foreach (var s in sprites)
                atlas.Add(s);
            return atlas;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>Bytes of a chain of <paramref name="levels"/> levels from <paramref name="width"/>×<paramref name="height"/>.</summary>
    public static long ChainBytes(int width, int height, int levels)
    {
        long bytes = 0;
        for (var level = 0; level < levels; level++, width = Math.Max(1, width / 2), height = Math.Max(1, height / 2))
            bytes += (long)width * height * bytesPerTexel;
        return bytes;
    }
}
