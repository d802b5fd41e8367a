using System.Text.Json;
using Ostrel;
using Tarnvale.Ads;
using Tarnvale.Content;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Ads;

/// <summary>
/// A headless game with the outside services as the game builds them (the local ad service and its cards, the
/// advertising manager, attribution, the interstitial clock) and, when asked, the village's screens for the
/// offer's popups. The progress is a new game, whose custom events are sent. Each run starts the desktop
/// services afresh.
/// </summary>
sealed class AdWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public AdWorld(bool withScreens = false, int loadDelayMilliseconds = 100)
    {
        LocalGamesAnalytics.Current = new LocalGamesAnalytics();
        LocalAttributionService.Current = new LocalAttributionService();
        LocalSocialAppEvents.Current = new LocalSocialAppEvents();
        World = new GameWorld(() =>
        {
            PersistentContent.Ensure();
            if (withScreens) ScreenContent.Build(null, StageNumbers.Village);
        });
        GameSettings.Current.adLoadDelayMilliseconds = loadDelayMilliseconds;
        DataManager.Instance!.loadData();
        AppCustomEventManager.Instance!.settingEvent(DataManager.Instance.logVersion);
        World.Step();
    }

    public GameWorld World { get; }
    public AdCommunicator Ads => AdCommunicator.Instance!;
    public LocalAdService Service => GameObject.FindObjectOfType<LocalAdService>()!;
    public DataManager Data => DataManager.Instance!;
    public Interstitial Clock => CrossPromotion.instance!.interstitial!;
    public float LoadDelay => GameSettings.Current.adLoadDelayMilliseconds / 1000f;

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Wait(float seconds) => World.Step(Math.Max(1, (int)MathF.Ceiling(seconds / Frame - 1e-3f)));

    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => World.Host.StepUntil(condition, maxFrames);

    /// <summary>Starts the ads and waits until the video and the interstitial have loaded.</summary>
    public void StartAds()
    {
        Ads.startLoadAd();
        Assert.True(StepUntil(() => Ads.hasVideo() && Ads.interstitialLoadState), "the ads never loaded");
    }

    /// <summary>The open popup's text, or null when none is open.</summary>
    public static string? PopupText()
    {
        var popup = UIControlManager.Instance!.popupYesNo!;
        return popup.isOpen() ? popup.textTitle!.Text : null;
    }

    /// <summary>The names of the lines of events.log written by <paramref name="service"/>, in order.</summary>
    public static List<string> Events(string service)
    {
        var names = new List<string>();
        if (!File.Exists(EventLog.FilePath)) return names;
        foreach (var line in File.ReadAllLines(EventLog.FilePath))
        {
            using var json = JsonDocument.Parse(line);
            if (json.RootElement.GetProperty("service").GetString() == service) names.Add(json.RootElement.GetProperty("name").GetString()!);
        }
        return names;
    }

    public static List<string> CustomEvents() => Events(LocalAttributionService.ServiceName).FindAll(n => n != LocalAttributionService.InitName);

    public static List<string> StageEvents() => Events(LocalGamesAnalytics.ServiceName).FindAll(n => n != LocalGamesAnalytics.StopName);

    public void Dispose() => World.Dispose();
}
