namespace Tarnvale.Ads;

/// <summary>What the advertising manager calls back: a video's reward earned, an interstitial on screen.</summary>
public delegate void AdCallback();
