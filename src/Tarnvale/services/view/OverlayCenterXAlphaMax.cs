using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Ostrel.View;

/// <summary>
/// Fades a slide by how far it stands from the screen's centre: fully seen within 300 units, gone beyond 600,
/// in between along a line. A slide less than half seen does not take touches.
/// </summary>
public sealed class OverlayCenterXAlphaMax : Behaviour
{
    public const float FULL_WITHIN = 300f, GONE_BEYOND = 600f;

    public List<Graphic> graphics = new();
    /// <summary>The slide's touchable picture.</summary>
    public Graphic? touchArea;

    protected override void LateUpdate()
    {
        var rect = GameObject.GetComponent<RectTransform>();
        var canvas = rect?.Canvas;
        if (rect == null || canvas == null) return;
        var area = rect.CanvasRect;
        float distance = MathF.Abs(area.X + area.Width * 0.5f - canvas.Size.X * 0.5f);
        float alpha = alphaAt(distance);
        for (int i = 0; i < graphics.Count; i++) graphics[i].Color = graphics[i].Color.WithAlpha(alpha);
        if (touchArea != null) touchArea.RaycastTarget = alpha > 0.5f;
    }

    public static float alphaAt(float distance) =>
        Math.Clamp((GONE_BEYOND - distance) / (GONE_BEYOND - FULL_WITHIN), 0f, 1f);
}
