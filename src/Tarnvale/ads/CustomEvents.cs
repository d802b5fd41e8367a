namespace Tarnvale.Ads;

/// <summary>The main and sub-names of the custom events (<see cref="AppCustomEventManager.pushEvent(string, string)"/>).</summary>
public static class CustomEvents
{
    /// <summary>The tutorial steps: the rider first passes the equipment, egg or box store in the village; the game tutorial ends.</summary>
    public const string Tutorial = "tutorial";
    public const string TutorialStore1 = "store1", TutorialStore2 = "store2", TutorialStore4 = "store4", TutorialAll = "All";
    /// <summary>The player answered yes to the rating prompt.</summary>
    public const string Review = "review";
    /// <summary>The first UNIQUE piece of the saved game, from a pickup, a box or a combine.</summary>
    public const string GetPurple = "getPurple";
    /// <summary>A granted reward video, and the third of the saved game.</summary>
    public const string WatchRV = "watchRV";
    public const string RewardVideo = "reward_video", ThreeTimes = "3times";
    /// <summary>An interstitial came on screen.</summary>
    public const string WatchIS = "watchIS";
    public const string Interstitial = "interstitial";
}
