/*
 * Writes interface atlases to a temporary directory and reads them back under a key. The round
 * trip compares names, sprites, texture settings and the stored mip chain with the atlas as drawn.
 * The second test changes the key or the bytes and expects null, not an exception. Each test works
 * in its own directory, deleted on disposal.
 */
using Volleyball.Desktop.Render;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;

namespace Volleyball.Desktop.Tests;

/// <summary>A saved interface atlas reads back as the code draws it, mip chain included, and a file that does not fit reads as absent.</summary>
public sealed class InterfaceArtFilesTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("atlas-files").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void EverySavedAtlasReadsBackAsDrawnWithTheRenderersMipChain()
    {
        const string key = "build 1";
        foreach (var drawn in InterfaceArt.DrawAll())
        {
            var path = Path.Combine(dir, drawn.name + ".atlas");
            InterfaceArtFiles.Write(path, drawn, key);
            var read = AtlasFile.TryRead(path, key);

            Assert.NotNull(read);
            Assert.Equal(drawn.name, read.name);
            Assert.Equal(drawn.texelsPerUnit, read.texelsPerUnit);
            // Names are sorted on both sides because their order is not part of what a saved atlas
            // promises.
            Assert.Equal(drawn.spriteNames.Order(StringComparer.Ordinal), read.spriteNames.Order(StringComparer.Ordinal));
            Assert.All(drawn.spriteNames, n => Assert.Equal(drawn.GetSprite(n), read.GetSprite(n)));
            var (t, r) = (drawn.texture, read.texture);
            Assert.Equal((t.width, t.height, t.filter, t.repeat, t.mipmaps), (r.width, r.height, r.filter, r.repeat, r.mipmaps));
            // The pixels are not loaded with the atlas. The texture carries a stored chain
            // instead, which gives the file's path, the offset where the bytes start and the
            // number of levels.
            Assert.Null(r.pixels);

            var stored = r.storedChain!;
            Assert.Equal(MipChain.Levels(t.width, t.height), stored.levels);
            var expected = new byte[MipChain.Size(t.width, t.height)];
            MipChain.Build(t.pixels, t.width, t.height, expected);
            // Everything from the offset to the end of the file is compared, so the chain must
            // come last with nothing after it. The expected bytes are built from the drawn pixels
            // by the same MipChain code.
            var chain = File.ReadAllBytes(stored.path)[(int)stored.offset..];
            Assert.True(expected.AsSpan().SequenceEqual(chain), $"{drawn.name}: the saved pixels differ from the drawn ones");
        }
    }

    [Fact]
    public void AFileOfAnotherKeyCutShortOrNotAnAtlasReadsAsAbsent()
    {
        // A 2 by 2 sprite at four bytes a texel takes 16 bytes.
        var atlas = new AtlasBuilder(2f).Add("dot", 2, 2, new byte[16]).Build("Test/Dot");
        var path = Path.Combine(dir, "dot.atlas");
        InterfaceArtFiles.Write(path, atlas, "key a");
        var whole = File.ReadAllBytes(path);
        // Reading the whole file first shows that the nulls below come from the changed key or
        // bytes, not from a bad write.
        Assert.NotNull(AtlasFile.TryRead(path, "key a"));

        Assert.Null(AtlasFile.TryRead(path, "key b"));
        Assert.Null(AtlasFile.TryRead(Path.Combine(dir, "missing.atlas"), "key a"));
        // One byte short, cut off after 20 bytes, a different format, and one byte too long: the
        // length must match exactly, so extra data is refused as well as missing data.
        foreach (var broken in new[] { whole[..^1], whole[..20], "<svg/>"u8.ToArray(), [.. whole, 0] })
        {
            File.WriteAllBytes(path, broken);
            Assert.Null(AtlasFile.TryRead(path, "key a"));
        }
    }
}
