using Tarnvale.Engine.Core;

namespace Ostrel.Tween;

/// <summary>Turns its object without end at <see cref="degreesPerSecond"/> (a waiting spinner), in real time, while enabled.</summary>
public sealed class RotateTween : Behaviour
{
    /// <summary>Positive turns clockwise.</summary>
    public float degreesPerSecond = 360f;

    protected override void Update() =>
        Transform.LocalRotation = (Transform.LocalRotation - degreesPerSecond * Time.UnscaledDeltaTime) % 360f;
}
