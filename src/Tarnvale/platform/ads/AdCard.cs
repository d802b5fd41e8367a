using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Tarnvale.Platform;

/// <summary>
/// A full-screen house ad: one of its creatives (shown in turn, one per showing) over a darkened screen that
/// takes every touch. It counts real time, so a slowed or stopped game does not hold the ad.
/// </summary>
public abstract class AdCard : Behaviour
{
    public LocalAdService? service;
    public List<GameObject> creatives = new();
    public Button? closeButton;

    int nextCreative;
    protected float elapsed;

    public bool isShown() => GameObject.ActiveSelf;
    public int shownCreative { get; private set; } = -1;

    protected void showCard()
    {
        shownCreative = nextCreative;
        for (int i = 0; i < creatives.Count; i++) creatives[i].SetActive(i == shownCreative);
        nextCreative = (nextCreative + 1) % Math.Max(1, creatives.Count);
        elapsed = 0f;
        GameObject.SetActive(true);
    }

    protected void hideCard() => GameObject.SetActive(false);

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        tick();
    }

    /// <summary>Each frame while the card is shown, after its clock moved on.</summary>
    protected abstract void tick();

    /// <summary>The close button.</summary>
    public abstract void onClose();

    /// <summary>The creative's button: the advertised page opens outside the game.</summary>
    public abstract void onCreativeClick();
}
