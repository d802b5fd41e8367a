using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// Where the rider's four pieces meet, in world units from the rider's origin (the horse's pivot,
/// between its hooves on the ground). Every picture of a type puts its pivot on the same joint, so
/// any horse, armor, helmet and weapon assemble when the avatar places them here:
/// horse at <see cref="Horse"/>, armor at <see cref="Saddle"/>, helmet at <see cref="Neck"/> and
/// weapon at <see cref="Hand"/>, drawn in that order (back to front).
/// </summary>
public static class RiderAnchors
{
    // Grid pixels (16 per world unit), y up.
    internal const int SaddleX = -3, SaddleY = 24;
    internal const int NeckX = 1, NeckY = 13;
    internal const int HandX = 7, HandY = 6;

    public static readonly Vector2 Horse = Vector2.Zero;
    /// <summary>The seat on the horse's back: the armor's pivot (the rider's hips).</summary>
    public static readonly Vector2 Saddle = new(SaddleX / SpriteDraft.GridPixelsPerUnit, SaddleY / SpriteDraft.GridPixelsPerUnit);
    /// <summary>The top of the armor's collar: the helmet's pivot.</summary>
    public static readonly Vector2 Neck = Saddle + new Vector2(NeckX / SpriteDraft.GridPixelsPerUnit, NeckY / SpriteDraft.GridPixelsPerUnit);
    /// <summary>The rider's fist: the weapon's pivot (its grip).</summary>
    public static readonly Vector2 Hand = Saddle + new Vector2(HandX / SpriteDraft.GridPixelsPerUnit, HandY / SpriteDraft.GridPixelsPerUnit);
}
