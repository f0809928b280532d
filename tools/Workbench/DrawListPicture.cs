/*
 * Replays a UiDrawList on an off-screen Skia surface and saves it as a PNG. Save takes the batches
 * in list order, so later ones cover earlier ones, and turns their quads into triangles with the
 * batch's clip, texture and blend mode. The list measures y from the bottom and Skia from the top,
 * so positions and clips are flipped by the height.
 */
using SkiaSharp;
using Volleyball.Engine.Graphics;

namespace Volleyball.Workbench;

/// <summary>Draws an interface draw list into a PNG without a window, to check placement and sharpness of text and sprites.</summary>
public static class DrawListPicture
{
    public static void Save(UiDrawList list, int width, int height, string path, SKColor background)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(background);
        // Batches that share a texture share one image, which must live until the last batch is
        // drawn; hence the disposal after the loop.
        var images = new Dictionary<Texture, SKImage>();
        var verts = list.vertices;
        foreach (var batch in list.batches)
        {
            // Clips on a canvas only ever narrow, so without this Save and its Restore a batch
            // would also be cut by the clips before it.
            canvas.Save();
            // The upper edge becomes the top: at height 600, a clip from y 100 to 150 starts at
            // 450.
            canvas.ClipRect(SKRect.Create(batch.clip.x, height - batch.clip.yMax, batch.clip.width, batch.clip.height));
            var quads = batch.vertexCount / 4;
            var positions = new SKPoint[quads * 6];
            var uvs = new SKPoint[quads * 6];
            var colors = new SKColor[quads * 6];
            using var paint = new SKPaint { IsAntialias = false };
            SKImage? image = null;
            // A batch without a texture, or whose texture holds no pixels, is drawn in its vertex
            // colours alone.
            if (batch.texture is { pixels: not null } t)
            {
                if (!images.TryGetValue(t, out image))
                {
                    image = SKImage.FromPixelCopy(new SKImageInfo(t.width, t.height, SKColorType.Rgba8888, SKAlphaType.Unpremul), t.pixels);
                    images[t] = image;
                }
                var sampling = t.filter == TextureFilter.Point ? new SKSamplingOptions(SKFilterMode.Nearest) : t.mipmaps ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear) : new SKSamplingOptions(SKFilterMode.Linear);
                paint.Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
            }
            // Splits a quad's four corners into two triangles that share the edge from corner 0 to
            // corner 2.
            var order = new[] { 0, 1, 2, 0, 2, 3 };
            for (var q = 0; q < quads; q++)
                for (var k = 0; k < 6; k++)
                {
                    var v = verts[batch.firstVertex + q * 4 + order[k]];
                    positions[q * 6 + k] = new SKPoint(v.position.X, height - v.position.Y);
                    // Image shaders are addressed in pixels, so the 0 to 1 coordinates are scaled
                    // by the image's size.
                    uvs[q * 6 + k] = image is null ? default : new SKPoint(v.uv.X * image.Width, v.uv.Y * image.Height);
                    colors[q * 6 + k] = new SKColor(B(v.color.r), B(v.color.g), B(v.color.b), B(v.color.a));
                }
            paint.BlendMode = batch.additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, image is null ? null : uvs, colors);
            // Modulate multiplies the texture by the vertex colours; Dst keeps the vertex colours
            // and ignores the paint's own colour.
            canvas.DrawVertices(vertices, image is null ? SKBlendMode.Dst : SKBlendMode.Modulate, paint);
            canvas.Restore();
        }
        foreach (var i in images.Values)
            i.Dispose();
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>
    /// Rounds and clamps a colour channel, so 0.5 gives 128 and 1.2 gives 255 rather than wrapping
    /// round.
    /// </summary>
    static byte B(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
