using System.Text;
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Art;

/// <summary>The interface's atlases: shapes and the shop's pictures drawn in code, icons, flags and portraits rasterised from the SVGs in the content folder, and the icon tokens of texts.</summary>
/// <remarks>Atlases are drawn at twice the reference resolution so they stay sharp up to 4K; each is made on first load.</remarks>
public static class InterfaceArt
{
    public const string shapesAtlas = "Interface/Shapes", iconsAtlas = "Interface/Icons", flagsAtlas = "Interface/Flags", portraitsAtlas = "Interface/Portraits";

    const float texelsPerUnit = 2f;

    /// <summary>Icon height in texels (48 interface units).</summary>
    const int iconTexels = 96;

    /// <summary>Flag height in texels (48 interface units; flags are 4:3).</summary>
    const int flagTexels = 96;

    /// <summary>Portrait side in texels: 82 interface units, more than the largest face a card shows (76); six fit across the atlas.</summary>
    const int portraitTexels = 164;

    /// <summary>Corner radii of the rounded panels, in interface units.</summary>
    static readonly int[] radii = [4, 8, 12, 16, 24];

    const int switchRadius = 24;
    static readonly (string name, Color colour)[] switchFaces = [("btn-green", Color.Hex("2FB67C")), ("btn-red", Color.Hex("E5484D"))];

    /// <summary>Icons that also come in their own colour (currencies and prizes), as "name-color".</summary>
    static readonly (string icon, string color)[] coloured =
    [
        ("coin", "#F5B82E"), ("diamond", "#4FC3F7"), ("energy", "#FFB300"), ("cash", "#43A047"),
        ("token", "#AB47BC"), ("skill", "#FF7043"), ("star", "#FFC107"), ("star-solid", "#FFC107"), ("trophy", "#F5B82E"), ("gift", "#EC407A"),
    ];

    /// <summary>Tokens written in texts and the coloured icon each stands for.</summary>
    static readonly (string token, string sprite)[] tokens =
    [
        // The table-tennis texts call coins balls.
        ("(Coin)", "coin-color"), ("(金币)", "coin-color"), ("(Ball)", "coin-color"),
        ("(Diamond)", "diamond-color"), ("(钻石)", "diamond-color"),
        ("(Cash)", "cash-color"), ("(Token)", "token-color"),
        ("(Energy)", "energy-color"), ("(体力)", "energy-color"),
        ("(Skill)", "skill-color"), ("(技能)", "skill-color"),
        ("(Star)", "star-color"), ("(星)", "star-color"),
    ];

    static Task<SpriteAtlas>? shapes, icons, flags, portraits;

    /// <summary>Starts drawing the atlases in the background and registers them as assets, with the icon tokens of texts.</summary>
    /// <remarks>Call it early (before the window opens); the first load of an atlas waits for its drawing to end.</remarks>
    public static void Install()
    {
        shapes ??= Task.Run(() => Saved(shapesAtlas) ?? BuildShapes());
        icons ??= Task.Run(() => Saved(iconsAtlas) ?? BuildIcons());
        flags ??= Task.Run(() => Saved(flagsAtlas) ?? BuildFlags());
        portraits ??= Task.Run(() => Saved(portraitsAtlas) ?? BuildPortraits());
        AssetStore.Register(shapesAtlas, () => Await(shapes, shapesAtlas));
        AssetStore.Register(iconsAtlas, () => Await(icons, iconsAtlas));
        AssetStore.Register(flagsAtlas, () => Await(flags, flagsAtlas));
        AssetStore.Register(portraitsAtlas, () => Await(portraits, portraitsAtlas));
        InlineIcons.RegisterLater(RegisterTokens);
    }

    /// <summary>The atlases' names with the code that draws each.</summary>
    static readonly (string name, Func<SpriteAtlas> draw)[] drawings =
        [(shapesAtlas, BuildShapes), (iconsAtlas, BuildIcons), (flagsAtlas, BuildFlags), (portraitsAtlas, BuildPortraits)];

    /// <summary>Content folders whose images the atlases are drawn from.</summary>
    static readonly string[] sourceFolders = ["icons", "flags", "portraits"];

    /// <summary>Names what the atlases are drawn from: the code that draws them and the images in the content folder.</summary>
    /// <remarks>A saved atlas is used only under the same key, so a changed build or image is drawn afresh.</remarks>
    public static string drawingKey => key.Value;

    static readonly Lazy<string> key = new(() => KeyOf(AssetStore.contentRoot));

    /// <summary>The key of atlases drawn by this build from the images under <paramref name="contentRoot"/>.</summary>
    public static string KeyOf(string contentRoot)
    {
        var hash = new ContentDigest();
        foreach (var folder in sourceFolders)
        {
            var dir = Path.Combine(contentRoot, folder);
            if (!Directory.Exists(dir))
                continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.svg").Order(StringComparer.Ordinal))
            {
                hash.Append(Encoding.UTF8.GetBytes(folder + "/" + Path.GetFileName(file) + "\n"));
                var bytes = File.ReadAllBytes(file);
                hash.Append(bytes.Length);
                hash.Append(bytes);
            }
        }
        var code = string.Join(' ', typeof(AtlasBuilder).Assembly.ManifestModule.ModuleVersionId, typeof(InterfaceArt).Assembly.ManifestModule.ModuleVersionId);
        return code + " " + hash.ToHex();
    }

    /// <summary>Where the atlas of that name is saved ahead, under the content folder.</summary>
    public static string SavedPath(string atlasName) => AssetStore.ContentPath(atlasName + ".atlas");

    /// <summary>Draws every atlas in code, whatever is saved.</summary>
    public static IEnumerable<SpriteAtlas> DrawAll() => drawings.Select(d => d.draw());

    static SpriteAtlas? Saved(string atlasName)
    {
        try
        {
            return AtlasFile.TryRead(SavedPath(atlasName), drawingKey);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The key could not be made (an image unreadable): the drawing reports what is wrong.
            return null;
        }
    }

    /// <summary>The sprites of atlas <paramref name="atlasName"/>, once it is drawn (by <see cref="Install"/>'s drawing
    /// when it started one); touches no asset, so any thread may ask.</summary>
    public static IReadOnlySet<string> SpriteNames(string atlasName)
    {
        var started = atlasName switch
        {
            shapesAtlas => shapes,
            iconsAtlas => icons,
            flagsAtlas => flags,
            portraitsAtlas => portraits,
            _ => throw new ArgumentException($"no interface atlas is named '{atlasName}'", nameof(atlasName)),
        };
        var atlas = started is null
            ? Saved(atlasName) ?? Array.Find(drawings, d => d.name == atlasName).draw()
            : Await(started, atlasName);
        return atlas.spriteNames.ToHashSet(StringComparer.Ordinal);
    }

    static SpriteAtlas Await(Task<SpriteAtlas> drawing, string atlasName)
    {
        try
        {
            return drawing.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            throw new AssetException($"Atlas '{atlasName}' could not be drawn: {e.Message}", e);
        }
    }

    static void RegisterTokens()
    {
        var atlas = Icons;
        foreach (var (token, sprite) in tokens)
            InlineIcons.Register(token, atlas, sprite);
    }

    public static SpriteAtlas Shapes => AssetStore.LoadStrict<SpriteAtlas>(shapesAtlas);

    public static SpriteAtlas Icons => AssetStore.LoadStrict<SpriteAtlas>(iconsAtlas);

    public static SpriteAtlas Flags => AssetStore.LoadStrict<SpriteAtlas>(flagsAtlas);

    /// <summary>The team-mates' and coaches' faces, named as their cards name them.</summary>
    public static SpriteAtlas Portraits => AssetStore.LoadStrict<SpriteAtlas>(portraitsAtlas);

    /// <summary>The sprite name of a rounded panel with the given corner radius in interface units (the nearest one made).</summary>
    public static string Rounded(int radius)
    {
        var best = radii[0];
        foreach (var r in radii)
            if (Math.Abs(r - radius) < Math.Abs(best - radius))
                best = r;
        return "rounded-" + best.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>One sprite of the shapes atlas: its size, how to draw it, and its nine-slice border on every side.</summary>
    readonly record struct ShapeSprite(string name, int width, int height, Func<byte[]> draw, int border = 0);

    static SpriteAtlas BuildShapes()
    {
        var sprites = new List<ShapeSprite> { new("white", 8, 8, () => ShapeArt.Solid(8, 8, Color.white)) };
        foreach (var r in radii)
        {
            var t = (int)(r * texelsPerUnit);
            var size = 2 * t + 4;
            var name = "rounded-" + r.ToString(System.Globalization.CultureInfo.InvariantCulture);
            sprites.Add(new(name, size, size, () => ShapeArt.RoundedRect(size, size, t, Color.white), t + 1));
            sprites.Add(new(name + "-outline", size, size, () => ShapeArt.RoundedRect(size, size, t, Color.white.WithAlpha(0f), 3f, Color.white), t + 1));
        }
        // The on and off faces of a switch button, named as the settings screen asks for them.
        foreach (var (name, colour) in switchFaces)
        {
            var t = (int)(switchRadius * texelsPerUnit);
            var size = 2 * t + 4;
            sprites.Add(new(name, size, size, () => ShapeArt.RoundedRect(size, size, t, colour), t + 1));
        }
        sprites.Add(new("circle", 128, 128, () => ShapeArt.Circle(128, Color.white)));
        sprites.Add(new("ring", 128, 128, () => ShapeArt.Ring(128, 10f, Color.white)));
        sprites.Add(new("gradient", 8, 128, () => ShapeArt.VerticalGradient(8, 128, Color.white, Color.white.WithAlpha(0f))));
        sprites.Add(new("map-sand", MapArt.sandTexels, MapArt.sandTexels, MapArt.Sand));
        sprites.Add(new("map-dot", MapArt.dotWidth, MapArt.dotHeight, MapArt.Dot));
        sprites.Add(new("map-foam-left", MapArt.foamWidth, MapArt.foamHeight, () => MapArt.Foam(false)));
        sprites.Add(new("map-foam-right", MapArt.foamWidth, MapArt.foamHeight, () => MapArt.Foam(true)));
        sprites.Add(new("map-waves", MapArt.wavesWidth, MapArt.wavesHeight, MapArt.Waves));
        sprites.Add(new("map-palm", MapArt.palmWidth, MapArt.palmHeight, MapArt.Palm));
        sprites.Add(new("shadow", 96, 96, () => ShapeArt.SoftShadow(96, 96, 16f, 24f, Color.black.WithAlpha(0.6f)), 44));
        // The sprites are drawn side by side (the menu's first screen waits for this atlas), then packed in their order.
        var pixels = new byte[sprites.Count][];
        Parallel.For(0, sprites.Count, i => pixels[i] = sprites[i].draw());
        var b = new AtlasBuilder(texelsPerUnit);
        for (var i = 0; i < sprites.Count; i++)
        {
            var (name, width, height, _, border) = sprites[i];
            b.Add(name, width, height, pixels[i], border, border, border, border);
        }
        return b.Build(shapesAtlas);
    }

    static SpriteAtlas BuildIcons()
    {
        var b = new AtlasBuilder(texelsPerUnit);
        var folder = AssetStore.ContentPath("icons");
        SvgArt.AddFolder(b, folder, iconTexels, "#FFFFFF");
        var tinted = new byte[coloured.Length][];
        Parallel.For(0, coloured.Length, i =>
        {
            var text = File.ReadAllText(Path.Combine(folder, coloured[i].icon + ".svg"));
            tinted[i] = SvgArt.Rasterize(text, iconTexels, iconTexels, coloured[i].color);
        });
        for (var i = 0; i < coloured.Length; i++)
            b.Add(coloured[i].icon + "-color", iconTexels, iconTexels, tinted[i]);
        var pictures = ShopPictures.All().ToArray();
        var painted = new byte[pictures.Length][];
        Parallel.For(0, pictures.Length, i => painted[i] = pictures[i].draw().Paint(ShopPictures.texels));
        for (var i = 0; i < pictures.Length; i++)
            b.Add(pictures[i].name, ShopPictures.texels, ShopPictures.texels, painted[i]);
        return b.Build(iconsAtlas);
    }

    static SpriteAtlas BuildFlags()
    {
        var b = new AtlasBuilder(texelsPerUnit);
        SvgArt.AddFolder(b, AssetStore.ContentPath("flags"), flagTexels, finish: FlagEdge.Draw);
        return b.Build(flagsAtlas);
    }

    static SpriteAtlas BuildPortraits()
    {
        var b = new AtlasBuilder(texelsPerUnit);
        SvgArt.AddFolder(b, AssetStore.ContentPath("portraits"), portraitTexels);
        return b.Build(portraitsAtlas);
    }
}
