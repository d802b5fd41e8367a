/*
 * Checks the desktop versions of the attribution, social and custom-event services against the
 * events they log. Building an AdWorld is enough to start the first two, and the tests then read
 * back events by service name or call the services directly. The services and the event managers
 * are reached through static Current and Instance members, so each test makes its own world first.
 */
using Tarnvale.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Ads;

public class OutsideServicesTests
{
    [Fact]
    public void The_attribution_service_starts_with_the_store_package_and_never_writes_the_key()
    {
        using var ads = new AdWorld();
        var settings = GameSettings.Current;
        var service = (LocalAttributionService)LocalAttributionService.Current;
        // The singleton must be the same component the scene search finds, not a second one.
        Assert.Same(AttributionManager.Instance, Engine.Core.GameObject.FindObjectOfType<AttributionManager>());
        Assert.True(service.HasDeveloperKey);
        Assert.Equal(settings.attributionPackageId, service.PackageId);
        Assert.Equal(nameof(AttributionManager), service.ReceiverObjectName);
        Assert.Equal([LocalAttributionService.InitName], AdWorld.Events(LocalAttributionService.ServiceName));
        // Searches the raw log text and not the parsed events, so the key would be found in any
        // field of any line.
        Assert.DoesNotContain(settings.attributionDevKey, File.ReadAllText(EventLog.FilePath));
    }

    [Fact]
    public void The_social_service_is_started_once_the_opening_reported_and_its_overlay_stops_game_time()
    {
        using var ads = new AdWorld();
        // The order counts: initialization is logged before the activation.
        Assert.Equal([LocalSocialAppEvents.InitName, LocalSocialAppEvents.ActivateName], AdWorld.Events(LocalSocialAppEvents.ServiceName));
        var social = (LocalSocialAppEvents)LocalSocialAppEvents.Current;
        // False means the game is hidden behind the overlay, so time scale drops to 0; true brings
        // it back to 1.
        social.raiseGameShown(false);
        Assert.Equal(0f, Time.TimeScale);
        social.raiseGameShown(true);
        Assert.Equal(1f, Time.TimeScale);

        // Started already, a second tracking only reports the opening.
        new GameObject("Again").AddComponent<SocialInstallTracking>();
        // The list grows by one activation and no second initialization.
        Assert.Equal([LocalSocialAppEvents.InitName, LocalSocialAppEvents.ActivateName, LocalSocialAppEvents.ActivateName],
            AdWorld.Events(LocalSocialAppEvents.ServiceName));
    }

    /// <summary>
    /// Event names are the parts joined by underscores after the game's name: Tutorial with
    /// TutorialStore1 gives "Tarnvale_tutorial_store1". With the flag false the same two pushes
    /// send nothing.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Tarnvale_review", "Tarnvale_tutorial_store1" })]
    [InlineData(false, new string[0])]
    public void Custom_events_are_named_after_the_game_and_sent_only_while_the_progress_allows(bool logVersion, string[] sent)
    {
        using var ads = new AdWorld();
        var events = AppCustomEventManager.Instance!;
        // The flag has to be handed over before the pushes, which depend on it.
        events.settingEvent(logVersion);
        events.pushEvent(CustomEvents.Review);
        events.pushEvent(CustomEvents.Tutorial, CustomEvents.TutorialStore1);
        Assert.Equal(sent, AdWorld.CustomEvents());
    }
}
