using Ostrel.Http;
using Ostrel.Tween;

namespace Ostrel.View;

/// <summary>
/// The single-picture promotion: when its pictures are to load it renders the first picture address; it shows
/// and hides like a button, its picture revealed from the left, and once hidden it switches off its container
/// through that container's <see cref="Hider"/>.
/// </summary>
public sealed class ImageView : ButtonView
{
    public TextureLoader? loader;
    public TextureLifeCycle? textureLifeCycle;
    public Hider? hider;
    public ProgressTween? reveal;

    protected override void Awake()
    {
        base.Awake();
        if (textureLifeCycle != null) textureLifeCycle.onStateChange += onTextureState;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (textureLifeCycle != null) textureLifeCycle.onStateChange -= onTextureState;
    }

    void onTextureState(TextureLifeCycle.Status status)
    {
        var promotion = PromotionData.crossPromotionData;
        if (status != TextureLifeCycle.Status.LOAD || promotion.type != PromotionType.IMAGE || loader == null) return;
        // Its container was switched off when the last promotion hid, or was of the other type.
        hider?.GameObject.SetActive(true);
        GameObject.SetActive(true);
        if (!loader.IsActiveAndEnabled)
        {
            Logger.error("The promotion's picture view is switched off; its picture cannot load.");
            textureLifeCycle!.onEachTextureLoad(false);
            return;
        }
        loader.render(promotion.resourceUrl[0], textureLifeCycle!.onEachTextureLoad);
    }

    protected override void onShow()
    {
        base.onShow();
        reveal?.resetToBeginning();
        reveal?.playForward();
    }

    protected override void resetTweens()
    {
        base.resetTweens();
        reveal?.resetToBeginning();
    }

    protected override void onHidden()
    {
        if (hider != null) hider.GameObject.SetActive(false);
        else base.onHidden();
    }
}
