namespace Ostrel.Tween;

/// <summary>Moves its object along one axis of its local position (a UI element's anchored position).</summary>
public abstract class MoveTween : OstrelTween
{
    public float from;
    public float to;

    protected override void apply(float eased) => place(from + (to - from) * eased);

    protected abstract void place(float value);
}
