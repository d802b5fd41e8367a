namespace Tarnvale.Platform;

/// <summary>How the local ad service answers one request: an ad, no ad to give, or a failed request.</summary>
public enum AdOutcome { Fill = 0, NoFill = 1, NetworkError = 2 }
