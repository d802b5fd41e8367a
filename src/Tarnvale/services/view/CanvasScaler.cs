using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Ostrel.View;

/// <summary>Lays the overlay out on 1242 × 2208 units in portrait and 2208 × 1242 in landscape, the short side always fitting the screen.</summary>
public sealed class CanvasScaler : Behaviour
{
    public static readonly Vector2 PORTRAIT = new(1242, 2208);
    public static readonly Vector2 LANDSCAPE = new(2208, 1242);

    public Canvas? canvas;

    ScreenOrientation? scaledFor;

    protected override void Awake() => scale();

    protected override void LateUpdate() => scale();

    void scale()
    {
        var orientation = Util.getScreenOrientation();
        if (canvas == null || scaledFor == orientation) return;
        scaledFor = orientation;
        bool portrait = orientation == ScreenOrientation.VERTICAL;
        canvas.ReferenceResolution = portrait ? PORTRAIT : LANDSCAPE;
        canvas.Match = portrait ? 0f : 1f;
    }
}
