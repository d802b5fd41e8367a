namespace Ostrel.Event;

/// <summary>What an <see cref="OstrelTracker"/> reports.</summary>
public enum TrackerEventType { SEE_ADS_INTERSTITIAL = 1, SEE_ADS_REWARD = 2 }
