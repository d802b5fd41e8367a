using Tarnvale.Engine.UI;

namespace Ostrel.View;

/// <summary>A view placed and sized by one layout for portrait screens and one for landscape, applied when the orientation changes.</summary>
public abstract class ResponsiveView : View
{
    public ViewLayout portrait;
    public ViewLayout landscape;

    ScreenOrientation? placedFor;

    protected override void Awake()
    {
        base.Awake();
        place();
    }

    protected override void LateUpdate() => place();

    void place()
    {
        var orientation = Util.getScreenOrientation();
        if (placedFor == orientation) return;
        placedFor = orientation;
        var layout = orientation == ScreenOrientation.VERTICAL ? portrait : landscape;
        if (layout.size == default) return;
        var rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = layout.anchor;
        rect.SizeDelta = layout.size;
        rect.AnchoredPosition = layout.position;
    }
}
