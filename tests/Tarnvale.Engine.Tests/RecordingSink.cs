using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests;

/// <summary>A draw sink that keeps every quad and text it is given, and every call in order.</summary>
sealed class RecordingSink : IDrawSink
{
    public readonly List<SpriteQuad> Quads = new();
    public readonly List<TextRun> Texts = new();
    /// <summary>"quad NAME", "text TEXT", "push x y w h", "pop" in call order.</summary>
    public readonly List<string> Calls = new();

    public void DrawQuad(in SpriteQuad quad)
    {
        Quads.Add(quad);
        Calls.Add("quad " + quad.Texture.Name);
    }

    public void DrawText(in TextRun text)
    {
        Texts.Add(text);
        Calls.Add("text " + text.Text);
    }

    public void PushClip(float x, float y, float width, float height) => Calls.Add($"push {x} {y} {width} {height}");
    public void PopClip() => Calls.Add("pop");

    /// <summary>The texture names of the quads, space separated, in drawing order.</summary>
    public string Order => string.Join(" ", Quads.Select(q => q.Texture.Name));

    /// <summary>What the world pass draws now.</summary>
    public static RecordingSink OfWorld()
    {
        var sink = new RecordingSink();
        WorldPass.Emit(sink);
        return sink;
    }

    /// <summary>What the UI pass draws now.</summary>
    public static RecordingSink OfUi()
    {
        var sink = new RecordingSink();
        UiPass.Emit(sink);
        return sink;
    }

    /// <summary>The quads one renderer emits.</summary>
    public static List<SpriteQuad> Draw(Renderer renderer)
    {
        var sink = new RecordingSink();
        renderer.Emit(sink);
        return sink.Quads;
    }
}
