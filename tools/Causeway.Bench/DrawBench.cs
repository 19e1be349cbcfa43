using System.Collections;
using System.Diagnostics;
using Causeway.Desktop.Rendering;
using Causeway.Engine.Graphics;
using Causeway.Headless;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Causeway.Bench;

/// <summary>Whole frames of the heavy battle in the window, each followed by a bare SpriteBatch replay of its sprites.</summary>
internal static class DrawBench
{
    private const int WarmUpFrames = 60;
    private const int Frames = 240;

    public static void Run()
    {
        using var game = new HeavyBattle().Game;
        ScriptedWindow.Run(game, window => Script(window, game.App.DrawList));
    }

    private static IEnumerable Script(ScriptedWindow window, DrawList list)
    {
        window.Unpace();
        using var batch = new SpriteBatch(window.GraphicsDevice);
        List<double> whole = [],
            bare = [],
            calls = [];
        for (var frame = -WarmUpFrames; frame < Frames; frame++)
        {
            yield return null;
            var replay = Replay(batch, [.. SpritesOf(list, window.Textures)]);
            if (frame < 0)
                continue;

            whole.Add(window.FrameTime.TotalMilliseconds);
            bare.Add(replay.TotalMilliseconds);
            calls.Add(list.Batches.Length);
        }

        Figures.Print("batches_per_frame", calls.Average());
        Figures.Print("frame_ms_mean", whole.Average());
        Figures.Print("bare_draw_ms_mean", bare.Average());
        Figures.Print("frame_over_bare_draw", whole.Sum() / bare.Sum());
    }

    private static TimeSpan Replay(SpriteBatch batch, BareSprite[] sprites)
    {
        var start = Stopwatch.GetTimestamp();
        batch.GraphicsDevice.Clear(Color.Black);
        batch.Begin(samplerState: DrawListRenderer.Sampler, rasterizerState: RasterizerState.CullNone);
        foreach (var (texture, source, corner, angle, scale, tint) in sprites)
            batch.Draw(texture, corner, source, tint, angle, Vector2.Zero, scale, SpriteEffects.None, 0);
        batch.End();
        batch.GraphicsDevice.Present();
        return Stopwatch.GetElapsedTime(start);
    }

    private static List<BareSprite> SpritesOf(DrawList list, TextureStore textures)
    {
        List<BareSprite> sprites = [];
        foreach (var run in list.Batches)
        {
            foreach (var quad in list.Quads.Slice(run.First, run.Count))
                sprites.Add(BareSprite.Of(quad, textures.Get(run.Texture)));
        }
        return sprites;
    }

    private readonly record struct BareSprite(
        Texture2D Texture,
        Rectangle Source,
        Vector2 Corner,
        float Angle,
        Vector2 Scale,
        Color Tint
    )
    {
        /// <summary>SpriteBatch cannot skew, so a skewed quad becomes the rectangle with the same top edge and area.</summary>
        public static BareSprite Of(in Quad quad, Texture2D texture)
        {
            var pixels = new Vector2(texture.Width, texture.Height);
            var from = Vector2.Round(Vector2.Min(quad.A.Uv, quad.C.Uv) * pixels);
            var extent = Vector2.Max(Vector2.Round(Vector2.Abs(quad.C.Uv - quad.A.Uv) * pixels), Vector2.One);
            var (top, side) = (quad.B.Position - quad.A.Position, quad.D.Position - quad.A.Position);
            var width = MathF.Max(top.Length(), float.Epsilon);
            return new BareSprite(
                texture,
                new Rectangle((int)from.X, (int)from.Y, (int)extent.X, (int)extent.Y),
                quad.A.Position,
                MathF.Atan2(top.Y, top.X),
                new Vector2(width, Vector2.Cross(top, side) / width) / extent,
                new Color(quad.A.Color)
            );
        }
    }
}
