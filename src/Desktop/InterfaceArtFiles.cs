using Volleyball.Desktop.Render;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;

namespace Volleyball.Desktop;

/// <summary>Saves the interface atlases, drawn in code, with their mip chains under the content folder, so a start reads
/// them instead of drawing them; the build does this once after each change.</summary>
public static class InterfaceArtFiles
{
    /// <summary>Draws every atlas and writes it where <see cref="InterfaceArt"/> looks for it; returns the files written.</summary>
    public static IReadOnlyList<string> WriteAll()
    {
        var key = InterfaceArt.drawingKey;
        var written = new List<string>();
        foreach (var atlas in InterfaceArt.DrawAll())
        {
            var path = InterfaceArt.SavedPath(atlas.name);
            Write(path, atlas, key);
            written.Add(path);
        }
        return written;
    }

    /// <summary>Writes one atlas drawn in code (its pixels in memory) with the chain the renderer would make of it.</summary>
    public static void Write(string path, SpriteAtlas atlas, string key)
    {
        var t = atlas.texture;
        if (t.pixels is null || !MipChain.Fits(t.width, t.height))
            throw new ArgumentException($"Atlas '{atlas.name}' has no power-of-two pixels to save.");
        var levels = t.mipmaps ? MipChain.Levels(t.width, t.height) : 1;
        var chain = new byte[AtlasFile.ChainBytes(t.width, t.height, levels)];
        if (levels > 1)
            MipChain.Build(t.pixels, t.width, t.height, chain);
        else
            t.pixels.CopyTo(chain, 0);
        AtlasFile.Write(path, atlas, key, chain, levels);
    }
}
