using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Content.Builders.Promotion;

/// <summary>
/// The in-house package's part of the village: a badge under the coin and egg counters. (The village hub itself asks
/// for the promotion's queue and the consent question first thing when it starts.)
/// </summary>
public static class VillagePromotionContent
{
    /// <summary>From the screen's top right corner: under the coin and egg counters.</summary>
    public static readonly Vector2 BadgePosition = new(-84, -300);

    public static void Build() => BadgeBuilder.Build(BadgePosition);
}
