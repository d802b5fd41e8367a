using Tarnvale.Engine.Core;

namespace Ostrel.Tween;

/// <summary>Tints one or more graphics (a picture and its frame's pieces) from one colour to another.</summary>
public sealed class ColorTween : OstrelTween
{
    public Color from = Color.White.WithAlpha(0f);
    public Color to = Color.White;
    public List<IColorTarget> targets = new();

    protected override void apply(float eased)
    {
        var color = Color.Lerp(from, to, eased);
        for (int i = 0; i < targets.Count; i++) targets[i].Color = color;
    }
}
