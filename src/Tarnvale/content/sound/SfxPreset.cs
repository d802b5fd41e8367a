namespace Tarnvale.Content.Sound;

/// <summary>A named effect: one or more voices mixed, normalised so that its loudest sample reaches <see cref="Peak"/> (of full scale).</summary>
internal sealed record SfxPreset(string Tag, float Peak, params SfxVoice[] Voices)
{
    /// <summary>Seconds until the last voice has died away.</summary>
    public float Duration
    {
        get
        {
            var end = 0f;
            foreach (var voice in Voices) end = MathF.Max(end, voice.Delay + voice.Duration);
            return end;
        }
    }
}
