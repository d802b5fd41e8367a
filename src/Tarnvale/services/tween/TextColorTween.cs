using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Ostrel.Tween;

/// <summary>Tints texts from one colour to another; their outline and shadow fade with them.</summary>
public sealed class TextColorTween : OstrelTween
{
    public Color from = Color.White.WithAlpha(0f);
    public Color to = Color.White;
    public List<Label> targets = new();

    protected override void apply(float eased)
    {
        var color = Color.Lerp(from, to, eased);
        for (int i = 0; i < targets.Count; i++)
        {
            var label = targets[i];
            label.Color = color;
            label.Outline = label.Outline.WithAlpha(color.a);
            label.Shadow = label.Shadow.WithAlpha(color.a);
        }
    }
}
