using System.Numerics;
using Raylib_cs;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using EngineColor = Tarnvale.Engine.Core.Color;
using RColor = Raylib_cs.Color;

namespace Tarnvale.Engine.Hosting;

/// <summary>
/// Turns the engine's draw calls into Raylib's batched immediate-mode quads, in the pixels of the current
/// target (origin top left). Consecutive quads share one batch; a uniform applies to a whole batch, so the
/// batch is flushed whenever the flash amount changes and a flashing sprite never whitens its neighbours.
/// Every quad is moved by a sliver so that nearest sampling settles its ties alike everywhere (<see cref="TexelTies"/>).
/// </summary>
internal sealed class RaylibDrawSink : IDrawSink, IDisposable
{
    const string FlashFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float flashAmount;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(texel.rgb, vec3(1.0), flashAmount), texel.a);
        }
        """;

    readonly RaylibTextures textures;
    readonly Shader flashShader;
    readonly int flashLocation;
    readonly bool flashAvailable;
    readonly ClipRect[] clips = new ClipRect[16];
    int clipDepth;
    Matrix3x2 toTarget;
    int targetWidth, targetHeight;
    float currentFlash;
    bool flashShaderOn;

    public RaylibDrawSink(RaylibTextures textures)
    {
        this.textures = textures;
        flashShader = Raylib.LoadShaderFromMemory(null, FlashFragmentShader);
        flashAvailable = Raylib.IsShaderValid(flashShader) && flashShader.Id != Rlgl.GetShaderIdDefault();
        flashLocation = flashAvailable ? Raylib.GetShaderLocation(flashShader, "flashAmount") : -1;
        if (!flashAvailable) Log.Warning("The flash shader did not compile; flashing sprites draw unflashed.");
    }

    /// <summary>Starts a pass into a target of the given size; <paramref name="toTargetPixels"/> maps the pass's units to its pixels.</summary>
    public void Begin(Matrix3x2 toTargetPixels, int width, int height)
    {
        toTarget = toTargetPixels;
        targetWidth = width;
        targetHeight = height;
        currentFlash = 0;
        clipDepth = 0;
        // Mirrored sprites turn their winding around; nothing in 2D wants faces culled.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Ends the pass: draws what is batched and drops the flash and any clip left open.</summary>
    public void End()
    {
        ApplyFlash(0);
        if (clipDepth > 0) Raylib.EndScissorMode();
        clipDepth = 0;
        Rlgl.DrawRenderBatchActive();
    }

    public void DrawQuad(in SpriteQuad quad)
    {
        if (quad.Texture == null || quad.Tint.a <= 0) return;
        var tl = Vector2.Transform(quad.TopLeft, toTarget);
        var tr = Vector2.Transform(quad.TopRight, toTarget);
        var br = Vector2.Transform(quad.BottomRight, toTarget);
        var bl = Vector2.Transform(quad.BottomLeft, toTarget);
        if (IsOutside(tl, tr, br, bl)) return;
        var settle = TexelTies.Shift(tl, tr, bl);
        tl += settle;
        tr += settle;
        br += settle;
        bl += settle;

        var gpu = textures.Get(quad.Texture);
        ApplyFlash(quad.Flash);
        float w = quad.Texture.Width, h = quad.Texture.Height;
        var src = quad.Source;
        float u0 = src.X / w, v0 = src.Y / h, u1 = (src.X + src.Width) / w, v1 = (src.Y + src.Height) / h;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        var tint = ToRaylib(quad.Tint);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Text is quads of its font's atlas; a run without a font draws nothing.</summary>
    public void DrawText(in TextRun text) => text.Font?.Draw(this, text);

    public void PushClip(float x, float y, float width, float height)
    {
        var a = Vector2.Transform(new Vector2(x, y), toTarget);
        var b = Vector2.Transform(new Vector2(x + width, y + height), toTarget);
        var rect = ClipRect.Between(a, b);
        if (clipDepth > 0) rect = rect.Intersect(clips[clipDepth - 1]);
        if (clipDepth == clips.Length) throw new InvalidOperationException("Clips nest too deep.");
        clips[clipDepth++] = rect;
        Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
    }

    public void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        if (clipDepth == 0) Raylib.EndScissorMode();
        else
        {
            var rect = clips[clipDepth - 1];
            Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
        }
    }

    bool IsOutside(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX < 0 || maxY < 0 || minX > targetWidth || minY > targetHeight;
    }

    void ApplyFlash(float amount)
    {
        if (!flashAvailable || amount == currentFlash) return;
        Rlgl.DrawRenderBatchActive();
        if (amount > 0)
        {
            if (!flashShaderOn) Raylib.BeginShaderMode(flashShader);
            flashShaderOn = true;
            Raylib.SetShaderValue(flashShader, flashLocation, amount, ShaderUniformDataType.Float);
        }
        else
        {
            Raylib.EndShaderMode();
            flashShaderOn = false;
        }
        currentFlash = amount;
    }

    internal static RColor ToRaylib(EngineColor c) =>
        new(EngineColor.ToByte(c.r), EngineColor.ToByte(c.g), EngineColor.ToByte(c.b), EngineColor.ToByte(c.a));

    public void Dispose()
    {
        if (flashAvailable) Raylib.UnloadShader(flashShader);
    }

    readonly record struct ClipRect(int X, int Y, int Width, int Height)
    {
        public static ClipRect Between(Vector2 a, Vector2 b)
        {
            int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X)), y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
            int x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X)), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
            return new ClipRect(x0, y0, x1 - x0, y1 - y0);
        }

        public ClipRect Intersect(ClipRect o)
        {
            int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
            int x1 = Math.Min(X + Width, o.X + o.Width), y1 = Math.Min(Y + Height, o.Y + o.Height);
            return new ClipRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }
}
