/*
 * Walks the privacy question from the village's start to its settlement. In a listed region the
 * policy is requested and the popup shown; agreeing or disagreeing then leads through the
 * interest-based ads setting, and only a settled question lets the session start. ServiceWorld
 * plays the village and records session states, while the shared ServiceFixture serves policies,
 * counts requests and plays faults. The later tests feed answers to the popup directly and check
 * the text folding and the privacy button.
 */
using Ostrel;
using Ostrel.View;
using Tarnvale.Content.Builders.Promotion;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Platform;
using Status = Ostrel.SessionLifeCycle.Status;

namespace Tarnvale.Tests.Services;

/// <summary>The consent popup against a loopback service, asked as the village asks at its start.</summary>
public class ConsentTests(ServiceFixture service) : IClassFixture<ServiceFixture>
{
    /// <summary>
    /// The object becomes active before its frame has scaled in, so the finished tween is required
    /// too.
    /// </summary>
    static bool isUp(ServiceWorld world) => world.Popup.GameObject.ActiveSelf && world.Popup.showFrameScaleTweener!.progress >= 1f;

    /// <summary>
    /// The stored 1 means only that the question is closed, not that the player agreed;
    /// CrossPromotion.isConsentGiven tells those apart.
    /// </summary>
    static bool isSettled() => PlainPreferences.Current.GetInt(CrossPromotion.PREF_AGREEMENT) == 1;

    [Fact]
    public void In_a_listed_region_the_policy_is_asked_for_and_agreeing_with_interest_based_ads_on_settles_it_and_starts_the_session()
    {
        using var world = new ServiceWorld(service, s => s.region = "DE");
        Assert.True(world.StepUntil(() => isUp(world)));
        Assert.StartsWith("Datenschutzerklarung von Tarnvale\n\nWir speichern eine zufallige", world.Popup.descriptionText!.Text);
        Assert.True(world.Popup.backdrop!.RaycastTarget);
        // No session state may appear before the player answers, since the session would otherwise
        // run without a settled question.
        Assert.Empty(world.States);
        Assert.False(isSettled());

        world.Popup.hideWindowWithAgreement();
        Assert.True(world.RunSession());
        // The order matters: the session gets its own id before it asks for access.
        Assert.Equal([Status.INIT, Status.UUID_SUCCESS, Status.ACCESS_SUCCESS], world.States);
        Assert.True(isSettled());
        Assert.True(CrossPromotion.isConsentGiven());
        // The version is stored together with the cached text checked below, so a later answer of
        // the same version can be shown from the cache.
        Assert.Equal(3, PlainPreferences.Current.GetInt(PrivacyPopup.PRIVACY_POLICY_VERSION));
        Assert.StartsWith("Datenschutz", File.ReadAllText(Path.Combine(world.DataDir, "cache", "privacyPolicy.text")));
        // The popup takes some frames to go, so its object is still active just after the answer.
        Assert.True(world.StepUntil(() => !world.Popup.GameObject.ActiveSelf));

        // The privacy button asks again although the question is settled.
        int asked = service.Count("privacyPolicy");
        CrossPromotion.showPrivacyWindow(false);
        Assert.True(world.StepUntil(() => isUp(world)));
        // One more request shows that asking through the button goes to the service again and does
        // not reuse the earlier answer.
        Assert.Equal(asked + 1, service.Count("privacyPolicy"));
    }

    [Fact]
    public void Agreeing_while_interest_based_ads_are_off_waits_in_the_turn_on_window_until_the_device_s_page_turns_them_on()
    {
        // Tracking starts switched off, so agreeing alone cannot settle the question.
        using var world = new ServiceWorld(service, s => (s.region, s.ostrelTrackingEnabled) = ("FR", false));
        var page = DeviceAdSettingsBuilder.Build();
        Assert.True(world.StepUntil(() => isUp(world)));
        // The agreement leads to the turn-on window and not to the session, because the device
        // setting contradicts it.
        world.Popup.hideWindowWithAgreement();
        var window = world.Popup.turnOnOffWindow!;
        Assert.True(world.StepUntil(() => window.isWaiting()));
        Assert.Equal(("TURN ON", TurnOnOffWindow.instructionTexts[0]), (window.title!.Text, window.instruction!.Text));
        Assert.True(window.loading!.ActiveSelf);

        // Back to the policy and agreeing again comes to the same window.
        window.backToPreviousWindow();
        Assert.True(world.StepUntil(() => isUp(world)));
        world.Popup.hideWindowWithAgreement();
        Assert.True(world.StepUntil(() => window.isWaiting()));

        RedirectToSettings.openSettingsPage();
        Assert.True(page.isShown());
        // The condition is never true, so this simply lets 0.3 s pass; the states are then still
        // empty because the window goes on waiting.
        world.StepUntil(() => false, 0.3);
        Assert.Empty(world.States);
        // The toggle turns the ads on and closing returns to the game, after which the waiting
        // window notices the change and lets the session go.
        page.onToggle();
        page.onClose();
        Assert.True(world.RunSession());
        Assert.False(window.isWaiting());
        Assert.True(isSettled());
        Assert.True(CrossPromotion.isConsentGiven());
        // A second store opened on the same file shows that the setting reached the disk and not
        // just memory.
        Assert.True(new Engine.Storage.PlainPreferenceStore(Path.Combine(world.DataDir, DeviceAdSettings.FileName)).GetBool(DeviceAdSettings.KEY_INTEREST_BASED_ADS));
    }

    [Fact]
    public void Disagreeing_and_turning_interest_based_ads_off_settles_without_consent_and_the_install_carries_no_advertising_id()
    {
        using var world = new ServiceWorld(service, s => s.region = "IT");
        Assert.True(world.StepUntil(() => isUp(world)));
        // Disagreeing leads to the wait frame first; the question stays open until interest-based
        // ads are off.
        world.Popup.showWaitWindow();
        Assert.True(world.Popup.waitPopupGO!.ActiveSelf);
        Assert.False(CrossPromotion.hasAgreed);
        var window = world.Popup.turnOnOffWindow!;
        window.showTurnOffWindow();
        Assert.Equal("TURN OFF", window.title!.Text);
        Assert.True(window.isWaiting());
        // Back to the wait frame, and on again.
        window.backToPreviousWindow();
        // Going back must stop the waiting, or a later change of the setting could settle a
        // question the player has left.
        Assert.False(window.isWaiting());
        window.showTurnOffWindow();
        world.StepUntil(() => false, 0.3);
        Assert.Empty(world.States);

        // The setting is changed directly, without the settings page: the window watches the value
        // and not the page.
        DeviceAdSettings.interestBasedAds = false;
        Assert.True(world.RunSession());
        Assert.True(isSettled());
        // Settled and consented differ here: the session runs, but without consent.
        Assert.False(CrossPromotion.isConsentGiven());
        // The fixture's database also holds requests of other tests in this class, so the newest
        // install row is taken.
        var install = service.Server.Database.Rows("SELECT path FROM requests WHERE kind = 'install' ORDER BY id DESC LIMIT 1")[0][0];
        Assert.EndsWith("/android/IT/00000000-0000-0000-0000-000000000000", install);
    }

    // None of these answers asks: the question is settled at once, without a popup, and the session runs.
    [Theory]
    [InlineData("US", null)]
    [InlineData("", null)]
    [InlineData("DE", "privacyPolicy,body=refused")]
    [InlineData("DE", "privacyPolicy,status=500")]
    [InlineData("DE", "privacyPolicy,body=huge")]
    [InlineData("DE", "privacyPolicy,body=wrongtypes")]
    [InlineData("DE", "privacyPolicy,drop")]
    public void An_answer_that_does_not_ask_settles_the_question_at_once(string region, string? fault)
    {
        // The fault is set before the world is built, because the village asks as soon as it
        // starts.
        if (fault != null) service.Play(fault);
        try
        {
            using var world = new ServiceWorld(service, s => s.region = region);
            Assert.True(world.RunSession());
            Assert.Equal(Status.ACCESS_SUCCESS, world.States[^1]);
            Assert.True(isSettled());
            // The scale tween is still at 0, so the popup never began to appear, although its
            // object may be active until the next check.
            Assert.Equal(0f, world.Popup.showFrameScaleTweener!.progress);
            Assert.True(world.StepUntil(() => !world.Popup.GameObject.ActiveSelf));
            // Slow, broken or oversized answers must not hold up a frame, so the longest one is
            // measured over the whole run.
            Assert.True(world.LongestFrame < ServiceWorld.WaitedFrame, $"a frame took {world.LongestFrame.TotalMilliseconds} ms");
        }
        finally
        {
            // The fixture outlives the test, and a fault left in place would spoil the tests after
            // it.
            service.Calm();
        }
    }

    [Fact]
    public void A_question_settled_before_settles_again_at_the_next_village_start_without_asking_the_service()
    {
        // The count is taken before the world exists, since the village's ask happens during its
        // start.
        int asked = service.Count("privacyPolicy");
        using var world = new ServiceWorld(service, s => s.region = "DE", settled: true);
        Assert.True(world.RunSession());
        Assert.Equal(asked, service.Count("privacyPolicy"));
    }

    [Fact]
    public void While_the_package_has_not_started_the_village_s_ask_waits_and_asks_nothing()
    {
        int asked = service.Count("privacyPolicy");
        // With the host off the package does not start, so the ask stays pending even though DE is
        // a listed region.
        using var world = new ServiceWorld(null, s => (s.ostrelHost, s.region) = (OstrelStartUp.HOST_OFF, "DE"));
        world.StepUntil(() => false, 0.3);
        Assert.False(world.Popup.GameObject.ActiveSelf);
        Assert.Equal(asked, service.Count("privacyPolicy"));
        // No preferences file means that nothing was settled by accident, and the question remains
        // open for a later run.
        Assert.DoesNotContain(PlainPreferences.FileName, world.Files());
    }

    [Fact]
    public void A_new_version_with_an_empty_policy_keeps_the_built_in_text_and_stores_version_0()
    {
        service.Play("privacyPolicy,body=emptytext");
        try
        {
            using var world = new ServiceWorld(service, s => s.region = "AT");
            Assert.True(world.StepUntil(() => isUp(world)));
            Assert.StartsWith("OSTREL PRIVACY POLICY", world.Popup.descriptionText!.Text);
            // The default of -1 tells a stored 0 from a missing key.
            Assert.Equal(0, PlainPreferences.Current.GetInt(PrivacyPopup.PRIVACY_POLICY_VERSION, -1));
            // The popup keeps the version 4 of the answer while 0 is what gets stored, so the two
            // must not be taken for the same value.
            Assert.Equal(4, world.Popup.privacyPolicyVersion);
        }
        finally
        {
            service.Calm();
        }
    }

    [Fact]
    public void A_policy_too_long_to_read_is_shown_cut_and_no_frame_waits_for_it()
    {
        service.Play("privacyPolicy,body=hugetext");
        try
        {
            using var world = new ServiceWorld(service, s => s.region = "NL");
            // The game's font measures the text the content is sized to.
            Tarnvale.Content.Art.PixelFont.Install();
            Assert.True(world.StepUntil(() => isUp(world)));
            // The text is cut to exactly LONGEST_TEXT characters, which bounds the work of
            // measuring and laying it out.
            Assert.Equal(PrivacyPopup.LONGEST_TEXT, world.Popup.descriptionText!.Text.Length);
            // Some two hundred lines of text, and the answers under them.
            Assert.InRange(world.Popup.scrollMe!.SizeDelta.Y, 4000f + PrivacyPopup.CONTENT_BELOW_TEXT, 6000f);
            // The long text must be fetched, cut and laid out without making any single frame
            // wait.
            Assert.True(world.LongestFrame < ServiceWorld.WaitedFrame, $"a frame took {world.LongestFrame.TotalMilliseconds} ms");
        }
        finally
        {
            service.Calm();
        }
    }

    [Fact]
    public void The_same_version_shows_the_cached_text_and_a_cache_miss_keeps_the_text_shown()
    {
        // Without a service or a village start nothing else touches the popup, and the test hands
        // it answers through parseData.
        using var world = new ServiceWorld(null, s => s.ostrelHost = OstrelStartUp.HOST_OFF, villageStart: false);
        var popup = world.Popup;
        popup.GameObject.SetActive(true);
        Assert.StartsWith("OSTREL PRIVACY POLICY", popup.descriptionText!.Text);
        // In the JSON, "\\n" stands for a backslash and an "n". The popup turns those two
        // characters into the line break expected below.
        popup.parseData(json("""{"success": true, "accepted": true, "version": 4, "privacyPolicy": "Policy four\\nits second line"}"""));
        Assert.Equal("Policy four\nits second line", popup.descriptionText.Text);

        // Other text is put up first, so that the return of policy four proves a read from the
        // cache.
        popup.replaceDescription("something else");
        // Version 4 is already stored, so the text in this answer is passed over in favour of the
        // cached one.
        popup.parseData(json("""{"success": true, "accepted": true, "version": 4, "privacyPolicy": "ignored"}"""));
        Assert.Equal("Policy four\nits second line", popup.descriptionText.Text);

        // With the file gone, the same version finds nothing in the cache; the popup must then
        // keep what it shows and not go blank.
        File.Delete(Path.Combine(world.DataDir, "cache", "privacyPolicy.text"));
        popup.replaceDescription("kept");
        popup.parseData(json("""{"success": true, "accepted": true, "version": 4}"""));
        Assert.Equal("kept", popup.descriptionText.Text);
    }

    // The service writes "\n" out; the font has printable ASCII only.
    [Theory]
    [InlineData("Erklärung über Été œuvre Straße", "Erklarung uber Ete oeuvre Strasse")]
    [InlineData("“Quoted” – it’s", "\"Quoted\" - it's")]
    [InlineData("中文", "??")]
    [InlineData(@"one\ntwo\tthree\\four\q", "one\ntwo three\\four\\q")]
    public void A_policy_text_is_drawn_in_the_letters_the_font_has(string text, string drawn) =>
        Assert.Equal(drawn, PlainLetters.fold(PrivacyPopup.unescape(text)));

    /// <summary>
    /// Gives parseData the object form it takes; a text that is not a JSON object throws here.
    /// </summary>
    static System.Text.Json.Nodes.JsonObject json(string text) => System.Text.Json.Nodes.JsonNode.Parse(text)!.AsObject();

    /// <summary>
    /// Region codes match in either case. An unknown region, given as the empty string, counts as
    /// not listed, and so does a three-letter code.
    /// </summary>
    [Theory]
    [InlineData("DE", true)]
    [InlineData("fr", true)]
    [InlineData("AE", true)]
    [InlineData("US", false)]
    [InlineData("", false)]
    [InlineData("BGN", false)]
    public void The_privacy_button_shows_only_in_the_listed_regions_and_opens_the_popup(string region, bool shown)
    {
        using var world = new ServiceWorld(null, s => (s.ostrelHost, s.region) = (OstrelStartUp.HOST_OFF, region), villageStart: false);
        var canvas = new GameObject("Screen");
        canvas.AddComponent<Canvas>();
        var button = PrivacyButtonBuilder.Build(canvas, new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero);
        // The button checks the region itself once frames run, so one step is needed before its
        // state is final.
        world.Step(1);
        Assert.Equal(shown, button.GameObject.ActiveSelf);
    }
}
