using Ostrel;
using Ostrel.Event;
using Ostrel.View;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Status = Ostrel.CrossPromotion.Status;

namespace Tarnvale.Tests.Services;

/// <summary>
/// The whole way from a village start in a listed region to the promotion, against a service of the class's own
/// (whose first access answer promotes the slides of Emberfall Keep, the next the single picture of Tidewarden).
/// </summary>
public class OverlayTests(ServiceFixture service) : IClassFixture<ServiceFixture>
{
    [Fact]
    public void After_consent_the_slides_show_slide_on_a_swipe_open_the_store_with_the_promotion_s_rid_and_close_then_the_next_village_shows_one_picture()
    {
        using var pages = new PromotionKit.OpenedPages();
        using var world = new ServiceWorld(service, s => s.region = "DE", promotion: true);
        Assert.True(world.StepUntil(() => world.Popup.GameObject.ActiveSelf && world.Popup.showFrameScaleTweener!.progress >= 1f));
        Assert.NotEqual(Status.SHOW, world.Controller.state);
        world.Popup.hideWindowWithAgreement();
        Assert.True(world.StepUntil(() => world.Controller.state == Status.SHOW));

        var promotion = PromotionData.crossPromotionData;
        Assert.Equal((PromotionType.SLIDE, 3), (promotion.type, promotion.resourceUrl.Length));
        string expose = $"expose s {promotion.gameId} {promotion.rId}";
        Assert.True(world.StepUntil(() => service.Reports().Contains(expose)));
        var generator = GameObject.FindObjectOfType<SlideViewGenerator>()!;
        var center = GameObject.FindObjectOfType<CenterOnChild>()!;
        var snapper = GameObject.FindObjectOfType<ScrollSnapper>()!;
        Assert.False(GameObject.FindObjectOfType<ImageView>()?.GameObject.ActiveInHierarchy ?? false);
        // Let the overlay's tweens play out.
        world.Step(40);

        // A swipe to the left, started on the first picture, brings the second to the centre.
        world.Platform.PointerDown(640, 410);
        world.Step();
        for (int x = 620; x >= 460; x -= 20)
        {
            world.Platform.PointerMove(x, 410);
            world.Step();
        }
        world.Platform.PointerUp();
        world.Step();
        Assert.True(snapper.isSnapping);
        Assert.True(world.StepUntil(() => !snapper.isSnapping));
        Assert.Equal(1, center.centeredIndex);
        Assert.Equal(-SlideViewGenerator.TERM, snapper.list!.AnchoredPosition.X);
        Assert.Empty(pages.Urls);

        generator.slides[1].loader!.GameObject.GetComponent<Button>()!.Click();
        Assert.Equal([promotion.storeUrl], pages.Urls);
        string click = $"click s {promotion.gameId} {promotion.rId}";
        Assert.True(world.StepUntil(() => service.Reports().Contains(click)));

        GameObject.FindObjectOfType<XButtonEventBinder>()!.GameObject.GetComponent<Button>()!.Click();
        Assert.Equal(Status.HIDE, world.Controller.state);
        Assert.True(world.StepUntil(() => !generator.GameObject.ActiveInHierarchy));

        // The next village start asks again (settled, so at once), loads the next promotion and shows it.
        CrossPromotion.addShowAdsToQueue();
        CrossPromotion.showPrivacyWindow(true);
        Assert.True(world.StepUntil(() => world.Controller.state == Status.SHOW));
        Assert.Equal(PromotionType.IMAGE, PromotionData.crossPromotionData.type);
        var picture = GameObject.FindObjectOfType<ImageView>()!;
        Assert.NotNull(picture.loader!.targetRenderer!.Sprite);
        Assert.False(generator.GameObject.ActiveInHierarchy);
    }
}
