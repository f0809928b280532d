using SkiaSharp;
using Svg.Skia;

namespace Volleyball.Engine.Widgets;

/// <summary>Rasterises SVG images (icons, flags) into straight-alpha RGBA bytes for an atlas.</summary>
public static class SvgArt
{
    /// <summary>Draws <paramref name="svgText"/> scaled to fill <paramref name="width"/>×<paramref name="height"/> texels.</summary>
    /// <param name="currentColor">Replaces the icon's "currentColor" (stroke icons), as "#RRGGBB".</param>
    public static byte[] Rasterize(string svgText, int width, int height, string? currentColor = null)
    {
        if (currentColor is not null)
            svgText = svgText.Replace("currentColor", currentColor, StringComparison.Ordinal);
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText));
        var picture = svg.Load(stream) ?? throw new InvalidDataException("The SVG image could not be read.");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidDataException("The SVG image has no size.");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        var rgba = bitmap.Bytes;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a is 0 or 255)
                continue;
            rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
            rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
            rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
        }
        return rgba;
    }

    /// <summary>The width-to-height ratio the SVG declares (1 when it declares none).</summary>
    public static float AspectOf(string svgText)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText));
        var picture = svg.Load(stream);
        return picture is { CullRect: { Width: > 0, Height: > 0 } r } ? r.Width / r.Height : 1f;
    }

    /// <summary>Adds every SVG of a folder under its file name, <paramref name="height"/> texels tall, keeping each image's proportions.</summary>
    /// <remarks>The images are drawn in parallel; they are added in file-name order.</remarks>
    /// <param name="finish">Changes each drawn image (width, height, RGBA bytes) before it is added.</param>
    public static void AddFolder(AtlasBuilder builder, string folder, int height, string? currentColor = null, Action<int, int, byte[]>? finish = null)
    {
        var files = Directory.EnumerateFiles(folder, "*.svg").OrderBy(f => f, StringComparer.Ordinal).ToArray();
        var images = new (int width, byte[] rgba)[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            var text = File.ReadAllText(files[i]);
            var width = Math.Max(1, (int)MathF.Round(height * AspectOf(text)));
            images[i] = (width, Rasterize(text, width, height, currentColor));
            finish?.Invoke(width, height, images[i].rgba);
        });
        for (var i = 0; i < files.Length; i++)
            builder.Add(Path.GetFileNameWithoutExtension(files[i]), images[i].width, height, images[i].rgba);
    }
}
