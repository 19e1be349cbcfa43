/*
 * Paints an application's draw list into a bitmap with Skia and boils pictures down to coarse
 * cells, so that two renderers can be compared. Draw goes through the batches in order, loads each
 * texture once through Load, and hands every quad to the private Draw, which picks the blending
 * and converts the colours. Cells then averages squares through Mean.
 */
using System.Runtime.InteropServices;
using Causeway.Engine;
using Causeway.Engine.Graphics;
using Causeway.Headless;
using SkiaSharp;

namespace Causeway.Desktop.Tests.Rig;

/// <summary>Draws what the window should show with a renderer that shares nothing with the window's.</summary>
internal static class Pictures
{
    private const int Cell = 10;

    public static SKBitmap Draw(Application app, SKSizeI window)
    {
        var picture = new SKBitmap(window.Width, window.Height);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(SKColors.Black);
        // Clips and corners are relative to the viewport; what lies outside it keeps the black of
        // the clear.
        canvas.Translate(app.Screen.Viewport.X, app.Screen.Viewport.Y);

        var shaders = new Dictionary<Texture, SKShader>();
        foreach (var batch in app.DrawList.Batches)
        {
            if (!shaders.TryGetValue(batch.Texture, out var shader))
                shaders[batch.Texture] = shader = Load(batch.Texture);

            using var paint = new SKPaint { Shader = shader };
            // ClipRect can only narrow the clip, so each batch has to undo its own before the next
            // one sets another.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(SKRect.Create(batch.Clip.X, batch.Clip.Y, batch.Clip.Width, batch.Clip.Height));
            foreach (var quad in app.DrawList.Quads.Slice(batch.First, batch.Count))
                Draw(canvas, paint, [quad.A, quad.B, quad.C, quad.D], new(batch.Texture.Width, batch.Texture.Height));
        }

        foreach (var shader in shaders.Values)
            shader.Dispose();
        return picture;
    }

    /// <summary>The mean colour of each small square of an area, which is blind to the finer points of filtering.</summary>
    public static Vector3[] Cells(SKBitmap picture, SKRectI area)
    {
        // The area must lie within the picture, since pixels are found by row times width. Cells
        // run row by row, and a remainder is dropped: a width of 1285 gives 128 columns, and cell
        // 130 is column 2 of row 1.
        var (pixels, columns) = (picture.Pixels, area.Width / Cell);
        var cells = new Vector3[columns * (area.Height / Cell)];
        for (var cell = 0; cell < cells.Length; cell++)
            cells[cell] = Mean(
                pixels,
                picture.Width,
                area.Left + cell % columns * Cell,
                area.Top + cell / columns * Cell
            );
        return cells;
    }

    private static Vector3 Mean(SKColor[] pixels, int width, int left, int top)
    {
        var sum = Vector3.Zero;
        for (var y = top; y < top + Cell; y++)
        {
            foreach (var pixel in pixels.AsSpan(y * width + left, Cell))
                sum += new Vector3(pixel.Red, pixel.Green, pixel.Blue);
        }
        return sum / (Cell * Cell);
    }

    private static SKShader Load(Texture texture)
    {
        // Raw pixels are taken as already multiplied by their alpha; a texture without any is
        // decoded from the shipped file of its name.
        var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = texture.Pixels is null
            ? SKImage.FromEncodedData(ShippedContent.Folder.Read(texture.Name))
            : SKImage.FromPixelCopy(format, texture.Pixels);
        return image
            .ToRasterImage(ensurePixelData: true)
            .ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static void Draw(SKCanvas canvas, SKPaint paint, Vertex[] corners, Vector2 textureSize)
    {
        // Alpha zero at all four corners means light to be added. Such a quad is made opaque
        // first, as Skia multiplies colours by alpha and would otherwise turn it to nothing:
        // 0x00406080 becomes 0xFF406080.
        var isAdditive = corners.All(corner => corner.Color >> 24 == 0);
        paint.BlendMode = isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        using var fan = SKVertices.CreateCopy(
            SKVertexMode.TriangleFan,
            [.. corners.Select(corner => (SKPoint)corner.Position)],
            [.. corners.Select(corner => (SKPoint)(corner.Uv * textureSize))],
            [.. corners.Select(corner => Straighten(isAdditive ? corner.Color | 0xFF000000 : corner.Color))]
        );
        canvas.DrawVertices(fan, SKBlendMode.Modulate, paint);
    }

    private static SKColor Straighten(uint premultiplied)
    {
        var bytes = MemoryMarshal.AsBytes([premultiplied]);
        // Skia wants colours not yet multiplied by alpha, so each channel is divided by it: 64 at
        // alpha 128 gives 0.5. The floor of 1 avoids dividing by zero.
        var alpha = Math.Max(bytes[3], 1f);
        return (SKColor)new SKColorF(bytes[0] / alpha, bytes[1] / alpha, bytes[2] / alpha, bytes[3] / 255f);
    }
}
