using Tarnvale.Stage;

namespace Tarnvale.Content.Art;

/// <summary>
/// How a horse holds itself in one picture: its four legs, how far its tail streams out behind (0 hanging,
/// 1 flying level) and the phase of the wind in its mane and tail (0..1 over a stride).
/// </summary>
public readonly record struct HorsePose(HorseLeg NearFore, HorseLeg FarFore, HorseLeg NearHind, HorseLeg FarHind, float TailLift, float Wave, bool Running)
{
    public static readonly HorsePose Standing = new(new(0, 0), new(3, 3), new(5, -8), new(-2, -10), 0, 0, false);

    /// <summary>
    /// Picture <paramref name="frame"/> of the gallop. Each leg swings forward lifted (its knee folding) and
    /// back planted; the hind legs lead the fore legs by half a stride, so the horse stretches out and gathers
    /// in once per stride, and each far leg follows its near leg a beat later.
    /// </summary>
    public static HorsePose Gallop(int frame)
    {
        float t = frame / (float)HorseGallop.FrameCount;
        return new(Fore(t + 0.5f), Fore(t + 0.62f), Hind(t), Hind(t + 0.12f), 0.75f + 0.25f * MathF.Sin(MathF.Tau * t), t, true);
    }

    // swing: -1 stretched back … +1 reaching forward; lift: how far the hoof is off the ground on the forward swing.
    static (float Swing, float Lift) Phase(float t)
    {
        float a = MathF.Tau * (t - MathF.Floor(t));
        return (-MathF.Cos(a), MathF.Max(0, MathF.Sin(a)));
    }

    static HorseLeg Fore(float t)
    {
        var (swing, lift) = Phase(t);
        float upper = 38 * swing - 4;
        return new(upper, upper - 100 * lift);
    }

    static HorseLeg Hind(float t)
    {
        var (swing, lift) = Phase(t);
        float upper = 30 * swing + 4;
        return new(upper, upper - 14 - 55 * lift);
    }
}
