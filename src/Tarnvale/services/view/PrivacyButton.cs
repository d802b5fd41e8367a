using Tarnvale.Engine.Core;

namespace Ostrel.View;

/// <summary>The button that opens the consent popup again; shown only in the regions the popup is for.</summary>
public sealed class PrivacyButton : Behaviour
{
    protected override void Start() => GameObject.SetActive(!CrossPromotion.isNOTEURegion());

    public void showPrivacy() => CrossPromotion.showPrivacyWindow(false);
}
