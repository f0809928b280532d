/*
 * Copies the interface's source images into a temporary folder and edits, restores, renames and
 * duplicates one flag there, comparing InterfaceArt.KeyOf after each step. The content folder is
 * only read, and the copy is deleted when the test ends.
 */
using Volleyball.Engine.Assets;
using Volleyball.Game.Art;

namespace Volleyball.Game.Tests.Art;

/// <summary>The key that saved atlases are checked against changes with any image they are drawn from, and only then.</summary>
public sealed class InterfaceArtKeyTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("art-key").FullName;

    public InterfaceArtKeyTests()
    {
        // The copy keeps the folder layout and file names, since the test compares its key with
        // that of the content root.
        foreach (var folder in new[] { "icons", "flags", "portraits" })
        {
            var to = Directory.CreateDirectory(Path.Combine(root, folder)).FullName;
            foreach (var file in Directory.EnumerateFiles(AssetStore.ContentPath(folder), "*.svg"))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void TheKeyFollowsTheImages()
    {
        var original = InterfaceArt.KeyOf(root);
        // Equal keys for two different roots show that the location plays no part in the key.
        Assert.Equal(InterfaceArt.KeyOf(AssetStore.contentRoot), original);

        var flag = Path.Combine(root, "flags", "china-flag.svg");
        var text = File.ReadAllText(flag);
        // The added attribute does not change how the flag is drawn, so the key must follow the
        // file's text.
        File.WriteAllText(flag, text.Replace("<svg", "<svg data-changed=\"1\"", StringComparison.Ordinal));
        Assert.NotEqual(original, InterfaceArt.KeyOf(root));
        File.WriteAllText(flag, text);
        Assert.Equal(original, InterfaceArt.KeyOf(root));

        // An image added or renamed is a change too.
        File.Move(flag, Path.Combine(root, "flags", "china-flag2.svg"));
        Assert.NotEqual(original, InterfaceArt.KeyOf(root));
        // Now the first set is complete again with one extra file, which must also give another
        // key.
        File.Copy(Path.Combine(root, "flags", "china-flag2.svg"), flag);
        Assert.NotEqual(original, InterfaceArt.KeyOf(root));
    }
}
