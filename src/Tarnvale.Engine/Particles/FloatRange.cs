namespace Tarnvale.Engine.Particles;

/// <summary>A start value drawn uniformly between two ends; a plain number converts to a constant range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public bool IsConstant => Min == Max;

    internal float Sample(ParticleRandom random) => IsConstant ? Min : random.Range(Min, Max);
}
