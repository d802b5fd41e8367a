namespace Tarnvale.Platform;

/// <summary>Where a banner stands: centred at the top or at the bottom of the screen.</summary>
public enum BannerPosition { Top = 0, Bottom = 1 }
