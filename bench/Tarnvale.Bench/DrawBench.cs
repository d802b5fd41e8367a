/*
 * Times one fixed layout of 1,000 sprites drawn by the engine against the same layout drawn by
 * hand, and records both means and their ratio. Run computes the placements and the disc's pixels
 * once and gives them to both sides: Build turns them into a scene and RawDraw into its own
 * texture and targets. The host has to start before RawDraw is made, because Raylib can load
 * textures only once a window is open. Measure then times host.Step and RawDraw.Frame in turn.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Rendering;
using EngineTexture = Tarnvale.Engine.Rendering.Texture;
using RColor = Raylib_cs.Color;

namespace Tarnvale.Bench;

/// <summary>
/// The same rotated 64-pixel sprites drawn each frame through the engine (scene graph, sort, world target scaled up,
/// UI pass, present) and with raw Raylib calls doing the same passes by hand, in one window, alternately.
/// </summary>
static class DrawBench
{
    public const int SpriteCount = 1000, SpritePixels = 64;
    /// <summary>
    /// CameraSize is half the view's height in world units, so the view is 11.25 units high. On a
    /// target 360 pixels high that gives 32 pixels a unit, the same as PixelsPerUnit, and a sprite
    /// then covers exactly its 64 pixels.
    /// </summary>
    const float PixelsPerUnit = 32f, CameraSize = 5.625f;
    const int WarmFrames = 120, MeasuredFrames = 300, Rounds = 3;
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    readonly record struct Placed(Vector2 World, float Degrees);

    public static void Run(BenchResults results)
    {
        // Without a display the bench leaves a note and records no figures, so a run on such a
        // machine goes on.
        if (RaylibPlatform.MissingDisplayReason() is string missing)
        {
            results.Note("draw: skipped, " + missing);
            return;
        }
        var placed = Place();
        byte[] pixels = Disc();
        var options = new RaylibPlatformOptions { WindowWidth = 1280, WindowHeight = 720, Resizable = false };
        using var platform = new RaylibPlatform(options);
        using var host = new GameHost(platform);
        var texture = new EngineTexture("bench-disc", SpritePixels, SpritePixels, pixels);
        var sprite = Sprite.FromTexture(texture, new Vector2(0.5f, 0.5f), PixelsPerUnit, "bench-disc");
        Scenes.Register("DrawBench", () => Build(placed, sprite));
        host.Start("DrawBench");
        Time.TargetFrameRate = 0;
        // The hand-drawn side takes the placements, pixels and world scale the engine side uses; a
        // difference in any of them would make the ratio compare unequal work.
        var raw = new RawDraw(placed, pixels, options.WorldPixelScale);
        // The finally block frees the raw textures before the using declarations dispose the host
        // and the platform, while the graphics context they belong to still exists.
        try
        {
            double engine = 0, rawMs = 0;
            // Alternating the two sides spreads a slow drift of the machine, such as heat or clock
            // speed, over both. Each round measures the same number of frames, so the mean of the
            // round means is the mean of all samples.
            for (int round = 0; round < Rounds; round++)
            {
                engine += Measure(() => host.Step());
                rawMs += Measure(raw.Frame);
            }
            engine /= Rounds;
            rawMs /= Rounds;
            results.Add("draw: engine ms/frame (1000 sprites)", engine, "ms");
            results.Add("draw: raw Raylib ms/frame (1000 sprites)", rawMs, "ms");
            // The goal lets the engine take at most a tenth longer than raw: 2.2 ms against 2.0 ms
            // gives 1.10 and still passes.
            results.Add("draw: engine / raw", engine / rawMs, "x", 1.10);
        }
        finally { raw.Dispose(); }
    }

    static double Measure(Action frame)
    {
        // These frames run untimed in every round, so first-call costs and the switch from the
        // other side stay out of the samples.
        for (int i = 0; i < WarmFrames; i++) frame();
        var stats = new FrameStats(MeasuredFrames);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            stats.Add(start, Stopwatch.GetTimestamp());
        }
        return stats.Mean;
    }

    /// <summary>Spread over the view with a fixed seed, each turned by its own angle.</summary>
    static Placed[] Place()
    {
        var random = new Random(3);
        // At 16:9 the half width comes to 10 units. Only the centres are kept inside the view, so
        // sprites near an edge are partly cut off.
        float halfHeight = CameraSize, halfWidth = CameraSize * 16f / 9f;
        var placed = new Placed[SpriteCount];
        for (int i = 0; i < placed.Length; i++)
            placed[i] = new Placed(new Vector2((float)(random.NextDouble() * 2 - 1) * halfWidth, (float)(random.NextDouble() * 2 - 1) * halfHeight),
                (float)random.NextDouble() * 360f);
        return placed;
    }

    /// <summary>A soft-edged disc with a stripe: transparent corners, so blending does real work.</summary>
    static byte[] Disc()
    {
        var pixels = new byte[SpritePixels * SpritePixels * 4];
        float r = SpritePixels / 2f;
        for (int y = 0; y < SpritePixels; y++)
            for (int x = 0; x < SpritePixels; x++)
            {
                // The distance from the pixel's centre to the disc's middle, in radii. Corner
                // pixel (0, 0) gives about 1.39 and is transparent, (0, 32) gives about 0.98 and
                // is half transparent, (32, 32) gives about 0.02 and is opaque.
                float d = MathF.Sqrt((x - r + 0.5f) * (x - r + 0.5f) + (y - r + 0.5f) * (y - r + 0.5f)) / r;
                int at = (y * SpritePixels + x) * 4;
                pixels[at] = (byte)(y < r ? 230 : 90);
                pixels[at + 1] = (byte)(80 + x * 2);
                pixels[at + 2] = 60;
                pixels[at + 3] = (byte)(d < 0.9f ? 255 : d < 1f ? 128 : 0);
            }
        return pixels;
    }

    /// <summary>
    /// Runs when the registered scene is loaded. The objects share one sprite, and so one texture,
    /// as the raw side draws from one texture.
    /// </summary>
    static void Build(Placed[] placed, Sprite sprite)
    {
        var camera = new GameObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = CameraSize;
        foreach (var p in placed)
        {
            var obj = new GameObject("Disc");
            obj.Transform.LocalPosition = new Vector3(p.World, 0);
            obj.Transform.LocalRotation = p.Degrees;
            obj.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
    }

    /// <summary>The engine's frame done by hand: world into a low-resolution target, scaled into the frame, shown.</summary>
    sealed class RawDraw : IDisposable
    {
        readonly Placed[] placed;
        readonly Texture2D texture;
        readonly RenderTexture2D world, frame;

        /// <summary>
        /// The image only borrows the managed array, which is pinned until the upload has copied it
        /// to the graphics card. It must not go to UnloadImage, which would free memory Raylib does
        /// not own.
        /// </summary>
        public unsafe RawDraw(Placed[] placed, byte[] pixels, int worldScale)
        {
            this.placed = placed;
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = SpritePixels, Height = SpritePixels, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
            frame = Raylib.LoadRenderTexture(w, h);
            // Rounds up, so the scaled world still covers a frame that does not divide evenly: at
            // a scale of 2, 1280 pixels need 640 and 1281 need 641.
            world = Raylib.LoadRenderTexture((w + worldScale - 1) / worldScale, (h + worldScale - 1) / worldScale);
        }

        public void Frame()
        {
            int w = world.Texture.Width, h = world.Texture.Height;
            float toPixels = h / (2f * CameraSize);
            var source = new Rectangle(0, 0, SpritePixels, SpritePixels);
            float size = SpritePixels / PixelsPerUnit * toPixels;
            // DrawTexturePro places this point at the target position and turns the sprite about
            // it, so half the size makes the position the sprite's centre.
            var origin = new Vector2(size / 2f, size / 2f);
            Raylib.BeginTextureMode(world);
            Raylib.ClearBackground(new RColor(49, 77, 121, 255));
            Blend();
            foreach (var p in placed)
            {
                // World y grows upwards and Raylib's downwards, so y is subtracted and the angle
                // negated. On a 640 by 360 target, world (1, 1) lands at (352, 148).
                var at = new Vector2(w / 2f + p.World.X * toPixels, h / 2f - p.World.Y * toPixels);
                Raylib.DrawTexturePro(texture, source, new Rectangle(at.X, at.Y, size, size), origin, -p.Degrees, RColor.White);
            }
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();

            Raylib.BeginTextureMode(frame);
            // Render textures are stored bottom row first, so the negative source height turns the
            // picture upright. The frame needs no clearing, as the opaque world covers all of it.
            Raylib.DrawTexturePro(world.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, frame.Texture.Width, frame.Texture.Height), Vector2.Zero, 0, RColor.White);
            Raylib.EndTextureMode();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(RColor.Black);
            Raylib.DrawTexturePro(frame.Texture, new Rectangle(0, 0, frame.Texture.Width, -frame.Texture.Height),
                new Rectangle(0, 0, frame.Texture.Width, frame.Texture.Height), Vector2.Zero, 0, RColor.White);
            Raylib.EndDrawing();
        }

        static void Blend()
        {
            // Colour is weighted by the source's alpha but alpha itself by one, which keeps the
            // target opaque: a half-transparent pixel over an opaque one gives 0.5 + 0.5 = 1.
            // Weighting alpha by itself would give 0.75, and the next pass would blend the world
            // as see-through.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        }

        public void Dispose()
        {
            Raylib.UnloadTexture(texture);
            Raylib.UnloadRenderTexture(world);
            Raylib.UnloadRenderTexture(frame);
        }
    }
}
