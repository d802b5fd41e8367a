namespace Tarnvale.Content.Sound;

/// <summary>The oscillator shapes of the synthesiser.</summary>
internal enum Waveform
{
    Square,
    Sawtooth,
    Triangle,
    Sine,
    /// <summary>Sample-and-hold noise: a new random level 16 times per period, so its pitch shapes the grain.</summary>
    Noise,
}
