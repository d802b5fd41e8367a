/*
 * Moves its object along X each frame between two limits and derives the bob from the distance
 * ridden, adding it to the height noted in Start so that it never accumulates.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Demo;

/// <summary>Rides its object back and forth along the road, turning at the ends, with a small trotting bob.</summary>
internal sealed class DemoPatrol : Behaviour
{
    public float MinX = -7f;
    public float MaxX = 7f;
    public float Speed = 2.5f;
    public float BobHeight = 0.07f;
    public SpriteRenderer? Body;

    float direction = 1f;
    float baseY;
    float ridden;

    protected override void Start() => baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        float step = Speed * Time.DeltaTime;
        ridden += step;
        p.X += direction * step;
        if (p.X > MaxX || p.X < MinX)
        {
            // Landing exactly on the limit before turning makes the next step lead inwards; left
            // outside, the rider could flip again.
            p.X = Math.Clamp(p.X, MinX, MaxX);
            direction = -direction;
        }
        p.Y = baseY + BobHeight * MathF.Abs(MathF.Sin(ridden * 3.2f));
        Transform.LocalPosition = p;
        if (Body != null) Body.FlipX = direction < 0;
    }
}
