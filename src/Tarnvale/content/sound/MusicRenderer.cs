namespace Tarnvale.Content.Sound;

/// <summary>
/// Renders a track into one loop. Every note is mixed in with wrap-around, so a tail that rings past the
/// loop's end sounds at its start, and the whole-mix steps run circularly: the last sample flows into the first.
/// </summary>
internal static class MusicRenderer
{
    public static float[] Render(MusicTrack track)
    {
        var chords = BarChords(track);
        var mix = new float[track.LoopSamples];
        foreach (var part in track.Parts) RenderPart(track, part, chords, mix);
        Signal.BlockDc(mix, passes: 2);
        if (track.EchoSteps > 0) Echo(mix, track.EchoSteps * track.SamplesPerStep, track.EchoFeedback);
        Signal.Normalise(mix, track.Peak);
        return mix;
    }

    static Chord[] BarChords(MusicTrack track)
    {
        var symbols = track.Chords.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries);
        if (symbols.Length == 0 || track.Bars % symbols.Length != 0)
            throw new FormatException($"{track.Tag} has {symbols.Length} chords, which do not divide its {track.Bars} bars.");
        var chords = new Chord[track.Bars];
        for (var bar = 0; bar < chords.Length; bar++) chords[bar] = Chord.Parse(symbols[bar % symbols.Length]);
        return chords;
    }

    static void RenderPart(MusicTrack track, MusicPart part, Chord[] chords, float[] mix)
    {
        var pattern = part.Pattern;
        if (track.TotalSteps % pattern.Steps != 0)
            throw new FormatException($"A part of {track.Tag} lasts {pattern.Steps} steps, which do not divide the loop's {track.TotalSteps}.");
        // Repeated notes (a bass figure, a drum beat) are rendered once and mixed in wherever they fall.
        var rendered = new Dictionary<(string Token, int Length, Chord Chord), float[]>();
        for (var start = 0; start < track.TotalSteps; start += pattern.Steps)
        {
            foreach (var note in pattern.Notes)
            {
                var step = start + note.Step;
                var chord = part.Kind == MusicPartKind.Chordal ? chords[step / track.StepsPerBar] : default;
                var key = (note.Token, note.Length, chord);
                if (!rendered.TryGetValue(key, out var sound))
                    rendered[key] = sound = RenderNote(track, part, note, chord);
                MixWrapped(mix, sound, step * track.SamplesPerStep, part.Volume);
            }
        }
    }

    static float[] RenderNote(MusicTrack track, MusicPart part, PatternNote note, Chord chord)
    {
        var gate = note.Length * track.SamplesPerStep / (float)SfxSynth.SampleRate;
        var tones = note.Token.Split('+');
        var sounds = new float[tones.Length][];
        for (var i = 0; i < tones.Length; i++) sounds[i] = SfxSynth.RenderVoice(Voice(part, tones[i], chord, gate));

        var length = 0;
        foreach (var sound in sounds) length = Math.Max(length, sound.Length);
        var mixed = new float[length];
        foreach (var sound in sounds)
            for (var i = 0; i < sound.Length; i++) mixed[i] += sound[i];
        return mixed;
    }

    static SfxVoice Voice(MusicPart part, string tone, Chord chord, float gate)
    {
        switch (part.Kind)
        {
            case MusicPartKind.Drums:
                if (tone.Length == 1 && part.Kit!.TryGetValue(tone[0], out var drum)) return drum;
                throw new FormatException($"\"{tone}\" is not a drum of the kit.");
            case MusicPartKind.Chordal:
                if (!int.TryParse(tone, out var degree)) throw new FormatException($"\"{tone}\" is not a chord degree.");
                return Gated(part.Instrument!, chord.Tone(degree, part.Octave), gate);
            default:
                return Gated(part.Instrument!, Pitch.Parse(tone), gate);
        }
    }

    /// <summary>The instrument at a pitch, sustaining until the note's end, then releasing.</summary>
    static SfxVoice Gated(SfxVoice instrument, int midi, float gate) => instrument with
    {
        Hz = Pitch.Frequency(midi),
        Hold = MathF.Max(0f, gate - instrument.Attack - instrument.Decay),
    };

    static void MixWrapped(float[] mix, float[] sound, int start, float gain)
    {
        var position = start % mix.Length;
        foreach (var sample in sound)
        {
            mix[position] += sample * gain;
            if (++position == mix.Length) position = 0;
        }
    }

    /// <summary>
    /// A feedback echo over the loop as a circle. The second pass starts with the first pass's echoes of the loop's
    /// end already in place, which is the loop's steady state.
    /// </summary>
    static void Echo(float[] mix, int delay, float feedback)
    {
        var dry = (float[])mix.Clone();
        var n = mix.Length;
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < n; i++)
                mix[i] = dry[i] + feedback * mix[(i - delay + n) % n];
    }
}
