using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Tarnvale.Platform;

/// <summary>
/// The banner: a strip of the banner's proportions where the service placed it, above every screen, showing its
/// creatives in turn. A click opens the advertised page.
/// </summary>
public sealed class AdBannerStrip : Behaviour
{
    /// <summary>UI units of the 1280 × 720 layout per banner point.</summary>
    public const float UnitsPerPoint = 1.28f;
    /// <summary>Real seconds each creative stays, as a network refreshes its banners.</summary>
    public const float RotateSeconds = 30f;

    public RectTransform? strip;
    public List<GameObject> creatives = new();

    Action? clicked;
    float shownFor;
    public int shownCreative { get; private set; }

    public bool isShown() => strip != null && strip.GameObject.ActiveSelf;

    public void setClicked(Action call) => clicked = call;

    /// <summary>Sizes the strip to the banner and puts it at the middle of the top or bottom edge.</summary>
    public void place(BannerSize size, BannerPosition position)
    {
        if (strip == null) return;
        float edge = position == BannerPosition.Top ? 1f : 0f;
        strip.AnchorMin = strip.AnchorMax = new Vector2(0.5f, edge);
        strip.Pivot = new Vector2(0.5f, edge);
        strip.SizeDelta = new Vector2(size.Width, size.Height) * UnitsPerPoint;
        strip.AnchoredPosition = Vector2.Zero;
    }

    public void show()
    {
        if (strip == null) return;
        shownFor = 0f;
        showCreative(shownCreative);
        strip.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!isShown() || creatives.Count < 2) return;
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor < RotateSeconds) return;
        shownFor = 0f;
        showCreative((shownCreative + 1) % creatives.Count);
    }

    void showCreative(int index)
    {
        shownCreative = index;
        for (int i = 0; i < creatives.Count; i++) creatives[i].SetActive(i == index);
    }

    public void onClick()
    {
        if (isShown()) clicked?.Invoke();
    }
}
