using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Ostrel.View;

/// <summary>
/// Makes the slide promotion's slides when its pictures are to load: one per picture address from the slide
/// template, <see cref="TERM"/> units apart along the list, each rendering its picture (asked for from the last to
/// the first); with them the navigation dots and the list's width. The slides of an earlier load go first.
/// </summary>
public sealed class SlideViewGenerator : Behaviour
{
    public const float TERM = 1200f;

    public GameObject? slideTemplate;
    public RectTransform? list;
    public TextureLifeCycle? textureLifeCycle;
    public NavigationGenerator? navigation;
    public ContentWidth? contentWidth;
    public Hider? hider;
    /// <summary>The slides' own view, switched off once it hid: their pictures load only under it switched on.</summary>
    public ButtonView? view;

    public readonly List<SlideView> slides = new();

    protected override void Awake()
    {
        if (textureLifeCycle != null) textureLifeCycle.onStateChange += onTextureState;
    }

    protected override void OnDestroy()
    {
        if (textureLifeCycle != null) textureLifeCycle.onStateChange -= onTextureState;
    }

    void onTextureState(TextureLifeCycle.Status status)
    {
        var promotion = PromotionData.crossPromotionData;
        if (status != TextureLifeCycle.Status.LOAD || promotion.type != PromotionType.SLIDE || slideTemplate == null || list == null) return;
        // Its container was switched off when the last promotion hid, or was of the other type.
        hider?.GameObject.SetActive(true);
        view?.GameObject.SetActive(true);
        generate(promotion.resourceUrl.Length);
        for (int i = slides.Count - 1; i >= 0; i--) slides[i].render(promotion.resourceUrl[i], textureLifeCycle!.onEachTextureLoad);
    }

    void generate(int count)
    {
        foreach (var old in slides) GameObject.Destroy(old.GameObject);
        slides.Clear();
        for (int i = 0; i < count; i++)
        {
            var slide = GameObject.Instantiate(slideTemplate!, list!.Transform);
            slide.Name = "Slide" + i;
            slide.Transform.LocalPosition = new Vector3(i * TERM, 0f, 0f);
            var view = slide.GetComponent<SlideView>()!;
            view.index = i;
            slides.Add(view);
        }
        list!.AnchoredPosition = new Vector2(0f, list.AnchoredPosition.Y);
        navigation?.generate(count);
        contentWidth?.apply(count);
    }
}
