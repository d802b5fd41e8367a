/*
 * Drives the promotion controller through loading, showing and hiding, and checks the states and
 * callbacks it raises. onPromotionDataLoad starts a load, TextureLifeCycle counts the pictures
 * still to come and reports one result, and a queued request then shows the overlay. The nested
 * Offline class runs a world without a service and records states, load results and closes.
 * Pictures come from seeded cache entries, or a test reports their arrival itself.
 */
using System.Text.Json.Nodes;
using Ostrel;
using Ostrel.View;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Storage;
using Tarnvale.Platform;
using Status = Ostrel.CrossPromotion.Status;

namespace Tarnvale.Tests.Services;

/// <summary>The controller's state machine and its overlay, with the package idle and the pictures in the cache.</summary>
public class CrossPromotionTests
{
    /// <summary>
    /// Disposing it disposes the world, so a test needs only one using.
    /// </summary>
    sealed class Offline : IDisposable
    {
        public readonly ServiceWorld World = new(null, s => s.ostrelHost = OstrelStartUp.HOST_OFF, promotion: true, villageStart: false);
        public readonly List<Status> States = new();
        public readonly List<bool> Loads = new();
        public int Closes;

        public Offline()
        {
            // The controller and the overlay start with the first frame.
            World.StepUntil(() => Controller.sceneChecker != null, 2);
            // A little more time lets the start finish before the handlers below are attached, so
            // the records hold only what the test itself causes.
            World.StepUntil(() => false, 0.05);
            Controller.onStateChange += States.Add;
            Controller.onLoadData += Loads.Add;
            Controller.onClose += () => Closes++;
        }

        public CrossPromotion Controller => World.Controller;
        public TextureLifeCycle Textures => Controller.textureLifeCycle!;
        /// <summary>
        /// Five seconds is the limit; the result is false if the condition has not come true by
        /// then, so callers assert it.
        /// </summary>
        public bool StepUntil(Func<bool> condition) => World.StepUntil(condition, 5);
        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Three_pictures_load_the_promotion_only_once_the_third_has_arrived()
    {
        using var offline = new Offline();
        // Slides no view draws (their generator has no template): the test reports the pictures itself.
        GameObject.FindObjectOfType<SlideViewGenerator>()!.slideTemplate = null;
        PromotionKit.Promote(PromotionType.SLIDE, "a", "b", "c");
        // Starts the load and sets the number of outstanding pictures from the promotion's
        // addresses, three here. The reports below count it down.
        offline.Controller.onPromotionDataLoad(true);
        offline.Textures.onEachTextureLoad(true);
        offline.Textures.onEachTextureLoad(true);
        // Two of three have arrived, which leaves 3 - 2 = 1, and nothing has been reported yet.
        Assert.Equal((TextureLifeCycle.Status.LOAD, 1), (offline.Textures.state, offline.Textures.restJob));
        Assert.Empty(offline.Loads);
        offline.Textures.onEachTextureLoad(true);
        Assert.Equal(TextureLifeCycle.Status.LOAD_ALL, offline.Textures.state);
        Assert.Equal([true], offline.Loads);
        // Just the first state is checked, since the controller may move on after a successful
        // load.
        Assert.Equal(Status.LOAD_SUCCESS, offline.States[0]);
    }

    [Fact]
    public void One_failed_picture_among_three_reports_the_failure_exactly_once_and_hides()
    {
        using var offline = new Offline();
        // Without a template no slide loads a picture of its own, so the four reports below are
        // the ones that count.
        GameObject.FindObjectOfType<SlideViewGenerator>()!.slideTemplate = null;
        PromotionKit.Promote(PromotionType.SLIDE, "a", "b", "c");
        offline.Controller.onPromotionDataLoad(true);
        offline.Textures.onEachTextureLoad(true);
        offline.Textures.onEachTextureLoad(false);
        // A second failure and a late success follow the first failure. Both must be ignored, or
        // the load would be reported more than once.
        offline.Textures.onEachTextureLoad(false);
        offline.Textures.onEachTextureLoad(true);
        Assert.Equal([false], offline.Loads);
        Assert.Equal([Status.LOAD_FAIL, Status.HIDE], offline.States);
        // onClose belongs to an overlay that was shown; a failed load hides without it.
        Assert.Equal(0, offline.Closes);
    }

    [Fact]
    public void Hiding_an_overlay_that_is_not_shown_calls_no_close_but_still_hides()
    {
        using var offline = new Offline();
        offline.Controller.hide();
        Assert.Equal([Status.HIDE], offline.States);
        Assert.Equal(0, offline.Closes);
        // Nothing has been loaded, so show() is refused and the state stays HIDE.
        offline.Controller.show();
        Assert.Equal(Status.HIDE, offline.Controller.state);
    }

    [Fact]
    public void Slides_show_when_every_picture_arrived_and_the_queue_shows_them_once_however_often_the_village_queued()
    {
        using var offline = new Offline();
        foreach (string id in new[] { "s1", "s2", "s3" }) PromotionKit.SeedPicture(id);
        PromotionKit.Promote(PromotionType.SLIDE, "s1", "s2", "s3");
        // Queuing is a request and not a counter: two calls still give a single SHOW in the states
        // below.
        CrossPromotion.addShowAdsToQueue();
        CrossPromotion.addShowAdsToQueue();
        offline.Controller.onPromotionDataLoad(true);
        Assert.True(offline.StepUntil(() => offline.Controller.state == Status.SHOW));
        Assert.Equal([Status.LOAD_SUCCESS, Status.SHOW], offline.States);
        var generator = GameObject.FindObjectOfType<SlideViewGenerator>()!;
        Assert.Equal(3, generator.slides.Count);
        Assert.All(generator.slides, s => Assert.NotNull(s.loader!.targetRenderer!.Sprite));
        // The navigation has one child for each of the three slides.
        Assert.Equal(3, generator.navigation!.Transform.ChildCount);

        offline.Controller.hide();
        // onClose is called within hide(), while the slides are still scaling away.
        Assert.Equal(1, offline.Closes);
        // The slides scale away, then their part of the overlay switches off.
        Assert.True(offline.StepUntil(() => !generator.GameObject.ActiveInHierarchy));

        // The next village's load brings them back, every picture loaded again and nothing logged.
        offline.Controller.onPromotionDataLoad(true);
        // No new queue call is made before this second load, yet the overlay shows again.
        Assert.True(offline.StepUntil(() => offline.Controller.state == Status.SHOW));
        Assert.True(generator.GameObject.ActiveInHierarchy);
        Assert.All(generator.slides, s => Assert.NotNull(s.loader!.targetRenderer!.Sprite));
        Assert.False(offline.World.Logs.Has(LogLevel.Error, "[OSTREL] E : A slide"), string.Join(" | ", offline.World.Logs.Lines.Select(l => l.Text)));
    }

    [Fact]
    public void A_promotion_of_another_type_is_shown_as_one_picture_on_the_next_load_too()
    {
        using var offline = new Offline();
        PromotionKit.SeedPicture("single");
        // The address is put in by Replace, which keeps the JSON braces free of string
        // interpolation.
        string answer = """{"cp": {"gameId": 9, "type": "hologram", "rid": 5, "resourceUrls": ["URL"]}}""".Replace("URL", PromotionKit.UrlOf("single"));
        PromotionData.setData(JsonNode.Parse(answer)!.AsObject());
        // The type "hologram" is unknown and falls back to IMAGE, so an answer with a new type
        // still shows something.
        Assert.Equal(PromotionType.IMAGE, PromotionData.crossPromotionData.type);
        CrossPromotion.addShowAdsToQueue();
        offline.Controller.onPromotionDataLoad(true);
        Assert.True(offline.StepUntil(() => offline.Controller.state == Status.SHOW));
        var view = GameObject.FindObjectOfType<ImageView>()!;
        Assert.NotNull(view.loader!.targetRenderer!.Sprite);
        Assert.Empty(GameObject.FindObjectOfType<SlideViewGenerator>()!.slides);

        // Hidden, its part of the overlay switches off; the next village's load brings it back.
        offline.Controller.hide();
        Assert.True(offline.StepUntil(() => !view.GameObject.ActiveInHierarchy));
        // The view was switched off by the hide, so the load has to switch it on again before its
        // picture can be shown.
        offline.Controller.onPromotionDataLoad(true);
        Assert.True(offline.StepUntil(() => offline.Controller.state == Status.SHOW));
        Assert.True(view.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_single_picture_promotion_of_several_addresses_shows_once_its_first_picture_arrived()
    {
        using var offline = new Offline();
        PromotionKit.SeedPicture("first");
        // Only "first" is seeded. Were the other two requested, they would fail offline and the
        // load would report false.
        PromotionKit.Promote(PromotionType.IMAGE, "first", "never-asked", "nor-this");
        CrossPromotion.addShowAdsToQueue();
        offline.Controller.onPromotionDataLoad(true);
        Assert.True(offline.StepUntil(() => offline.Controller.state == Status.SHOW));
        Assert.Equal([true], offline.Loads);
    }

    [Fact]
    public void A_picture_that_does_not_arrive_fails_the_load_and_the_overlay_stays_hidden()
    {
        using var offline = new Offline();
        PromotionKit.SeedPicture("here");
        // One picture is in the cache and the other can be neither found nor downloaded, so a
        // partial set must not be shown.
        PromotionKit.Promote(PromotionType.SLIDE, "here", "missing");
        CrossPromotion.addShowAdsToQueue();
        offline.Controller.onPromotionDataLoad(true);
        Assert.True(offline.StepUntil(() => offline.Controller.state == Status.HIDE));
        // A single false, although one of the two pictures did arrive.
        Assert.Equal([false], offline.Loads);
        Assert.DoesNotContain(Status.SHOW, offline.States);
        // Every view of the overlay switched itself off.
        Assert.Null(GameObject.FindObjectOfType<BackgroundView>());
        Assert.Null(GameObject.FindObjectOfType<ButtonView>());
    }

    [Fact]
    public void A_promotion_without_pictures_cannot_load()
    {
        using var offline = new Offline();
        PromotionKit.Promote(PromotionType.SLIDE);
        offline.Controller.onPromotionDataLoad(true);
        // With no addresses there is no picture to wait for; the failure is reported within the
        // call, before any frame is stepped.
        Assert.Equal([false], offline.Loads);
        Assert.Equal([Status.LOAD_FAIL, Status.HIDE], offline.States);
    }

    [Fact]
    public void While_the_promotion_shows_the_frames_run_at_60_and_the_game_s_rate_comes_back_two_seconds_after_it_hides()
    {
        using var offline = new Offline();
        // A rate other than the promotion's, so that both the change and the return can be seen.
        Time.TargetFrameRate = 30;
        PromotionKit.SeedPicture("rate");
        PromotionKit.Promote(PromotionType.IMAGE, "rate");
        CrossPromotion.addShowAdsToQueue();
        offline.Controller.onPromotionDataLoad(true);
        Assert.True(offline.StepUntil(() => offline.Controller.state == Status.SHOW));
        Assert.Equal(Config.VALUE_TARGET_FRAME_RATE, Time.TargetFrameRate);
        offline.Controller.hide();
        // At 60 frames a second, 100 steps are about 1.67 s, short of the two seconds; the 25
        // below bring it to 125 steps, about 2.08 s.
        offline.World.Step(100);
        Assert.Equal(Config.VALUE_TARGET_FRAME_RATE, Time.TargetFrameRate);
        offline.World.Step(25);
        Assert.Equal(30, Time.TargetFrameRate);
    }

    /// <summary>
    /// An interval of 0 allows an interstitial at once, 45 has not yet passed in a fresh run, and
    /// -1 allows none now.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(45, false)]
    public void The_interval_of_the_access_answer_paces_the_interstitials_and_is_kept_for_the_next_run(int interval, bool showableNow)
    {
        using var offline = new Offline();
        // In this raw string the doubled braces insert the interval and the single ones belong to
        // the JSON.
        PromotionData.setData(JsonNode.Parse($$"""{"interstitialInterval": {{interval}}}""")!.AsObject());
        Assert.Equal(interval, offline.Controller.interstitial!.interval);
        Assert.Equal(showableNow, CrossPromotion.isInterstitialShowable());
        // A second store on the same file shows that the interval was written to disk, where the
        // next run will look for it.
        var reopened = new PlainPreferenceStore(Path.Combine(offline.World.DataDir, PlainPreferences.FileName));
        // The default of 99 is not among the tested intervals, so a missing key cannot pass for a
        // stored one.
        Assert.Equal(interval, reopened.GetInt(Interstitial.PREF_LAST_INTERVAL_FROM_SERVER, 99));
        // Of the negative values -1 is accepted above, but -5 is ignored and the earlier interval
        // stays in force.
        PromotionData.setData(JsonNode.Parse("""{"interstitialInterval": -5}""")!.AsObject());
        Assert.Equal(interval, offline.Controller.interstitial.interval);
    }
}
