namespace Tarnvale.Platform;

/// <summary>A banner's size in the service's density-independent points.</summary>
public readonly record struct BannerSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static readonly BannerSize Standard = new(320, 50);
}
