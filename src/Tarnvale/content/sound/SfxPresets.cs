/*
 * Defines the game's sound effects as data: a fixed table in which a tag is tied to a target peak
 * and to the synthesiser voices that are mixed to make the sound. Nothing is synthesised here. The
 * table is built once, when the class is first used, and while it is being built a helper expands
 * one struck voice into a run of delayed copies, which are spliced into the voice lists of
 * rattles, shakes and showers. What comes out is therefore a flat list of independent voices, each
 * with its own delay, level, pitch and noise seed.
 */
namespace Tarnvale.Content.Sound;

/// <summary>
/// Every effect the game plays, by tag: the screens' short bright blips, chunky hits, rising chimes for
/// pickups, rumbles for the crack and the knight. Each voice is written out so that a sound is tuned here alone.
/// </summary>
internal static class SfxPresets
{
    /// <summary>
    /// A voice's Volume only sets its balance against the other voices of the preset, because the
    /// finished mix is scaled to the preset's peak; to make a whole effect louder, change the peak.
    /// Voices are plain arguments where they are all single, and a bracketed list where a run is
    /// spread into them. Times within a preset depend on each other. In "win" the chord and cymbal
    /// wait 0.39 s, which is three arpeggio steps of 0.13 s, so they land on the fourth note; a new
    /// ArpStep needs a new Delay. Likewise the two runs in "ui_random_box_shake" share count and
    /// spacing to strike together.
    /// </summary>
    public static readonly IReadOnlyList<SfxPreset> All =
    [
        // --- Screens ---------------------------------------------------------------------------------------
        new("uiClick", 0.45f,
            new SfxVoice { Wave = Waveform.Square, Hz = 1400, Slide = -2, Attack = 0.001f, Hold = 0.015f, Release = 0.03f, LowPassHz = 6000 }),
        new("uiFlagClick", 0.5f,
            new SfxVoice { Wave = Waveform.Square, Hz = 880, Duty = 0.25f, Arpeggio = [0, 7, 12], ArpStep = 0.04f, Attack = 0.002f, Hold = 0.1f, Release = 0.06f, LowPassHz = 5000 }),
        new("uiEquipmentSelect", 0.45f,
            new SfxVoice { Wave = Waveform.Triangle, Hz = 1320, Arpeggio = [0, 5], ArpStep = 0.03f, Attack = 0.001f, Hold = 0.04f, Release = 0.05f },
            new SfxVoice { Wave = Waveform.Square, Hz = 2640, Attack = 0.001f, Decay = 0.02f, Sustain = 0, Release = 0.005f, Volume = 0.2f }),
        new("equipmentChange", 0.6f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 6000, HighPassHz = 2500, LowPassHz = 9000, Attack = 0.001f, Decay = 0.08f, Sustain = 0, Release = 0.01f, Seed = 3 },
            new SfxVoice { Wave = Waveform.Square, Hz = 523, Duty = 0.3f, Arpeggio = [0, 4, 7], ArpStep = 0.05f, Attack = 0.002f, Decay = 0.25f, Sustain = 0.2f, Release = 0.1f, LowPassHz = 4000, Delay = 0.02f, Volume = 0.7f },
            new SfxVoice { Wave = Waveform.Sine, Hz = 1568, Attack = 0.001f, Decay = 0.3f, Sustain = 0, Release = 0.01f, Volume = 0.3f }),
        new("itemSorting", 0.5f,
            [
                new SfxVoice { Wave = Waveform.Square, Hz = 660, Arpeggio = [0, 2, 4, 5, 7, 9, 11, 12], ArpStep = 0.03f, Attack = 0.002f, Hold = 0.22f, Release = 0.05f, LowPassHz = 4000, Volume = 0.7f },
                .. Repeat(new SfxVoice { Wave = Waveform.Noise, Hz = 3000, HighPassHz = 2000, Attack = 0.001f, Decay = 0.02f, Sustain = 0, Release = 0.005f, Volume = 0.4f }, 6, every: 0.04f),
            ]),
        new("EquipmentAttachSuccessed", 0.75f,
            new SfxVoice { Wave = Waveform.Square, Hz = 523, Duty = 0.25f, Arpeggio = [0, 4, 7, 12, 16, 19, 24], ArpStep = 0.06f, Attack = 0.002f, Hold = 0.42f, Release = 0.35f, VibratoDepth = 0.2f, VibratoHz = 7, VibratoDelay = 0.4f, LowPassHz = 7000 },
            new SfxVoice { Wave = Waveform.Sine, Hz = 1046, Arpeggio = [0, 4, 7, 12, 16, 19, 24], ArpStep = 0.06f, Attack = 0.002f, Hold = 0.42f, Release = 0.35f, Delay = 0.03f, Volume = 0.5f }),
        new("EquipmentAttachFailed", 0.6f,
            new SfxVoice { Wave = Waveform.Square, Hz = 330, Arpeggio = [0, -5], ArpStep = 0.15f, Slide = -0.5f, Attack = 0.005f, Hold = 0.3f, Release = 0.15f, VibratoDepth = 0.3f, VibratoHz = 9, VibratoDelay = 0.15f, LowPassHz = 1800 },
            new SfxVoice { Wave = Waveform.Sawtooth, Hz = 165, Arpeggio = [0, -5], ArpStep = 0.15f, Slide = -0.5f, Attack = 0.005f, Hold = 0.3f, Release = 0.15f, LowPassHz = 900, Volume = 0.5f }),

        // --- Boxes, eggs and portals ------------------------------------------------------------------------
        // The box shakes side to side twenty times in two seconds, fading out.
        new("ui_random_box_shake", 0.55f,
            [
                .. Repeat(new SfxVoice { Wave = Waveform.Noise, Hz = 3000, LowPassHz = 5000, HighPassHz = 600, Attack = 0.001f, Decay = 0.05f, Sustain = 0, Release = 0.01f }, 20, every: 0.1f, endGain: 0.3f),
                .. Repeat(new SfxVoice { Wave = Waveform.Triangle, Hz = 300, Attack = 0.001f, Decay = 0.04f, Sustain = 0, Release = 0.01f, Volume = 0.6f }, 20, every: 0.1f, endGain: 0.3f, alternateSemitones: 2),
            ]),
        new("ui_random_get", 0.75f,
            new SfxVoice { Wave = Waveform.Square, Hz = 784, Duty = 0.25f, Arpeggio = [0, 4, 7, 12], ArpStep = 0.07f, Attack = 0.002f, Hold = 0.5f, Release = 0.4f, VibratoDepth = 0.15f, VibratoHz = 6, VibratoDelay = 0.3f, LowPassHz = 7000 },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 392, Arpeggio = [0, 4, 7, 12], ArpStep = 0.07f, Attack = 0.002f, Hold = 0.5f, Release = 0.4f, Volume = 0.6f },
            new SfxVoice { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 6000, Attack = 0.01f, Decay = 0.4f, Sustain = 0, Release = 0.01f, Delay = 0.21f, Volume = 0.25f, Seed = 7 }),
        // The egg cracks a little more with each stage: the cracks grow deeper and longer.
        new("ui_pet_gotcha_1", 0.5f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 4000, HighPassHz = 1500, LowPassHz = 7000, Attack = 0.001f, Decay = 0.06f, Sustain = 0, Release = 0.005f, Seed = 41 },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 900, Slide = -3, Attack = 0.001f, Decay = 0.05f, Sustain = 0, Release = 0.005f, Volume = 0.6f }),
        new("ui_pet_gotcha_2", 0.6f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 2500, HighPassHz = 900, LowPassHz = 6000, Attack = 0.001f, Decay = 0.12f, Sustain = 0, Release = 0.005f, Seed = 42 },
            new SfxVoice { Wave = Waveform.Noise, Hz = 3500, HighPassHz = 1200, Attack = 0.001f, Decay = 0.06f, Sustain = 0, Release = 0.005f, Delay = 0.06f, Volume = 0.7f, Seed = 43 },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 700, Slide = -3, Attack = 0.001f, Decay = 0.08f, Sustain = 0, Release = 0.005f, Volume = 0.6f }),
        new("ui_pet_gotcha_3", 0.7f,
            [
                new SfxVoice { Wave = Waveform.Noise, Hz = 1800, HighPassHz = 500, LowPassHz = 5000, Attack = 0.001f, Decay = 0.18f, Sustain = 0, Release = 0.01f, Seed = 44 },
                .. Repeat(new SfxVoice { Wave = Waveform.Noise, Hz = 4000, HighPassHz = 1500, Attack = 0.001f, Decay = 0.03f, Sustain = 0, Release = 0.005f, Delay = 0.08f, Volume = 0.6f }, 3, every: 0.05f),
                new SfxVoice { Wave = Waveform.Square, Hz = 220, Slide = 1, Attack = 0.01f, Decay = 0.3f, Sustain = 0, Release = 0.01f, LowPassHz = 1500, Volume = 0.35f },
            ]),
        // The white flash that covers the screen when an egg hatches, a box opens or a portal opens.
        new("ui_pet_gotcha_4", 0.8f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 20000, LowPassHz = 800, LowPassSweep = 4, Attack = 0.05f, Hold = 0.3f, Release = 0.45f, Seed = 45 },
            new SfxVoice { Wave = Waveform.Sine, Hz = 523, Slide = 1.5f, Attack = 0.02f, Hold = 0.3f, Release = 0.4f, Volume = 0.5f },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 1046, Arpeggio = [0, 7, 12], ArpStep = 0.05f, ArpLoop = true, Attack = 0.1f, Hold = 0.2f, Release = 0.4f, Volume = 0.3f }),
        // The portal's lights come on one after another, then its circle fades in.
        new("portalOpenStart", 0.7f,
            new SfxVoice { Wave = Waveform.Sine, Hz = 220, Slide = 1.2f, Attack = 0.3f, Hold = 0.8f, Release = 0.6f, VibratoDepth = 0.4f, VibratoHz = 6 },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 880, Arpeggio = [0, 4, 7, 12, 7, 4], ArpStep = 0.08f, ArpLoop = true, Attack = 0.4f, Hold = 0.6f, Release = 0.6f, Volume = 0.35f },
            new SfxVoice { Wave = Waveform.Noise, Hz = 20000, LowPassHz = 2000, LowPassSweep = 1, Attack = 0.5f, Hold = 0.5f, Release = 0.7f, Volume = 0.25f, Seed = 9 }),
        // The ground shakes for five seconds while the crack portal rises.
        new("crackOpen", 0.85f,
            [
                new SfxVoice { Wave = Waveform.Noise, Hz = 80, LowPassHz = 350, Attack = 0.4f, Hold = 3.6f, Release = 1.0f, Seed = 13 },
                new SfxVoice { Wave = Waveform.Sine, Hz = 45, Slide = -0.1f, VibratoDepth = 1, VibratoHz = 3, Attack = 0.4f, Hold = 3.6f, Release = 1.0f, Volume = 0.7f },
                .. Repeat(new SfxVoice { Wave = Waveform.Noise, Hz = 1500, HighPassHz = 400, LowPassHz = 4000, Attack = 0.002f, Decay = 0.1f, Sustain = 0, Release = 0.01f, Volume = 0.5f }, 10, every: 0.5f, endGain: 0.4f),
            ]),
        // The burst in which the rider appears in a stage and leaves it.
        new("sceneChange", 0.65f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 20000, LowPassHz = 400, LowPassSweep = 6, LowPassQ = 2.5f, Attack = 0.08f, Hold = 0.05f, Release = 0.3f, Seed = 17 },
            new SfxVoice { Wave = Waveform.Sine, Hz = 330, Slide = 2, Attack = 0.01f, Decay = 0.25f, Sustain = 0, Release = 0.01f, Volume = 0.4f }),

        // --- Stage -------------------------------------------------------------------------------------------
        // One tick a second of the clear screen's countdown.
        new("timer", 0.5f,
            new SfxVoice { Wave = Waveform.Sine, Hz = 1760, Attack = 0.001f, Decay = 0.06f, Sustain = 0, Release = 0.005f },
            new SfxVoice { Wave = Waveform.Noise, Hz = 8000, HighPassHz = 3000, Attack = 0.001f, Decay = 0.015f, Sustain = 0, Release = 0.005f, Volume = 0.4f, Seed = 19 }),
        // C, E, G and a held high C over the same chord an octave down, with a cymbal on the last note.
        new("win", 0.85f,
            new SfxVoice { Wave = Waveform.Square, Hz = 523, Duty = 0.25f, Arpeggio = [0, 4, 7, 12], ArpStep = 0.13f, Attack = 0.003f, Hold = 0.9f, Release = 0.4f, VibratoDepth = 0.2f, VibratoHz = 6, VibratoDelay = 0.5f, LowPassHz = 7000 },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 262, Arpeggio = [0, 4, 7, 12], ArpStep = 0.13f, Attack = 0.003f, Hold = 0.9f, Release = 0.4f, Volume = 0.6f },
            new SfxVoice { Wave = Waveform.Square, Hz = 659, Duty = 0.5f, Attack = 0.005f, Hold = 0.5f, Release = 0.4f, LowPassHz = 4000, Delay = 0.39f, Volume = 0.35f },
            new SfxVoice { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 4000, Attack = 0.002f, Decay = 0.8f, Sustain = 0, Release = 0.01f, Delay = 0.39f, Volume = 0.3f, Seed = 23 }),
        new("die", 0.75f,
            new SfxVoice { Wave = Waveform.Square, Hz = 523, Slide = -1.6f, VibratoDepth = 0.5f, VibratoHz = 8, Attack = 0.01f, Hold = 0.9f, Release = 0.3f, LowPassHz = 3000 },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 262, Slide = -1.6f, Attack = 0.01f, Hold = 0.9f, Release = 0.3f, Volume = 0.5f }),
        // A spare piece shatters on defeat: a crunch, a hiss of splinters and falling shards.
        new("dieItemBreak", 0.7f,
            [
                new SfxVoice { Wave = Waveform.Noise, Hz = 12000, HighPassHz = 2000, Attack = 0.001f, Decay = 0.35f, Sustain = 0, Release = 0.01f, Seed = 29 },
                new SfxVoice { Wave = Waveform.Square, Hz = 300, Slide = -4, Attack = 0.001f, Decay = 0.15f, Sustain = 0, Release = 0.01f, LowPassHz = 2500, Volume = 0.5f },
                .. Repeat(new SfxVoice { Wave = Waveform.Triangle, Hz = 2400, Slide = -1, Attack = 0.001f, Decay = 0.06f, Sustain = 0, Release = 0.005f, Delay = 0.03f, Volume = 0.4f }, 5, every: 0.05f, endGain: 0.5f, alternateSemitones: -3),
            ]),
        // Three hits so that a run of blows does not drone: each its own crunch and thump.
        new("attack1", 0.8f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 1800, LowPassHz = 4000, Attack = 0.001f, Decay = 0.09f, Sustain = 0, Release = 0.01f, Seed = 11 },
            new SfxVoice { Wave = Waveform.Square, Hz = 160, Slide = -3, Attack = 0.001f, Decay = 0.1f, Sustain = 0, Release = 0.01f, LowPassHz = 1200, Volume = 0.8f }),
        new("attack2", 0.8f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 1400, LowPassHz = 3000, Attack = 0.001f, Decay = 0.11f, Sustain = 0, Release = 0.01f, Seed = 23 },
            new SfxVoice { Wave = Waveform.Square, Hz = 130, Duty = 0.35f, Slide = -2.5f, Attack = 0.001f, Decay = 0.12f, Sustain = 0, Release = 0.01f, LowPassHz = 1000, Volume = 0.8f }),
        new("attack3", 0.8f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 2400, LowPassHz = 5000, Attack = 0.001f, Decay = 0.08f, Sustain = 0, Release = 0.01f, Seed = 37 },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 200, Slide = -4, Attack = 0.001f, Decay = 0.09f, Sustain = 0, Release = 0.01f, Volume = 0.9f },
            new SfxVoice { Wave = Waveform.Noise, Hz = 3000, HighPassHz = 1500, Attack = 0.001f, Decay = 0.04f, Sustain = 0, Release = 0.005f, Delay = 0.025f, Volume = 0.5f, Seed = 38 }),
        // A heavier crunch that rings on like struck steel.
        new("attackCritical", 0.95f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 1000, LowPassHz = 6000, Attack = 0.001f, Decay = 0.16f, Sustain = 0, Release = 0.01f, Seed = 5 },
            new SfxVoice { Wave = Waveform.Square, Hz = 110, Slide = -2, Attack = 0.001f, Decay = 0.18f, Sustain = 0, Release = 0.01f, LowPassHz = 1500, Volume = 0.9f },
            new SfxVoice { Wave = Waveform.Square, Hz = 1760, VibratoDepth = 0.1f, VibratoHz = 12, Attack = 0.002f, Decay = 0.45f, Sustain = 0, Release = 0.01f, LowPassHz = 6000, Volume = 0.3f },
            new SfxVoice { Wave = Waveform.Sine, Hz = 2637, VibratoDepth = 0.1f, VibratoHz = 11, Attack = 0.002f, Decay = 0.5f, Sustain = 0, Release = 0.01f, Volume = 0.35f }),
        new("getCoin", 0.55f,
            new SfxVoice { Wave = Waveform.Square, Hz = 988, Arpeggio = [0, 5], ArpStep = 0.07f, Attack = 0.001f, Hold = 0.12f, Release = 0.15f, LowPassHz = 8000 },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 494, Arpeggio = [0, 5], ArpStep = 0.07f, Attack = 0.001f, Hold = 0.12f, Release = 0.15f, Volume = 0.3f }),
        // A power-up: attack, shield or speed.
        new("getItem", 0.65f,
            new SfxVoice { Wave = Waveform.Square, Hz = 392, Duty = 0.25f, Arpeggio = [0, 4, 7, 12, 16], ArpStep = 0.045f, Slide = 0.3f, Attack = 0.002f, Hold = 0.25f, Release = 0.12f, LowPassHz = 7000 },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 196, Arpeggio = [0, 4, 7, 12, 16], ArpStep = 0.045f, Slide = 0.3f, Attack = 0.002f, Hold = 0.25f, Release = 0.12f, Volume = 0.4f }),
        new("equipmentGet", 0.65f,
            new SfxVoice { Wave = Waveform.Triangle, Hz = 659, Arpeggio = [0, 7, 12, 19], ArpStep = 0.06f, Attack = 0.002f, Hold = 0.25f, Release = 0.25f },
            new SfxVoice { Wave = Waveform.Square, Hz = 1318, Duty = 0.125f, Arpeggio = [0, 7, 12], ArpStep = 0.06f, Attack = 0.002f, Hold = 0.2f, Release = 0.2f, LowPassHz = 6000, Delay = 0.02f, Volume = 0.3f }),
        // A dropped piece lands and glows: a soft thud and a bell; a legendary one lands harder and sparkles.
        new("equipmentDrop_Normal", 0.55f,
            new SfxVoice { Wave = Waveform.Sine, Hz = 180, Slide = -3, Attack = 0.001f, Decay = 0.1f, Sustain = 0, Release = 0.01f },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 1175, Attack = 0.002f, Decay = 0.35f, Sustain = 0, Release = 0.01f, Delay = 0.01f, Volume = 0.5f }),
        new("equipmentDrop_Legendary", 0.85f,
            new SfxVoice { Wave = Waveform.Sine, Hz = 120, Slide = -3, Attack = 0.001f, Decay = 0.2f, Sustain = 0, Release = 0.01f },
            new SfxVoice { Wave = Waveform.Noise, Hz = 20000, LowPassHz = 3000, Attack = 0.001f, Decay = 0.2f, Sustain = 0, Release = 0.01f, Volume = 0.4f, Seed = 31 },
            new SfxVoice { Wave = Waveform.Square, Hz = 784, Duty = 0.25f, Arpeggio = [0, 7, 12, 16, 19, 24], ArpStep = 0.06f, Attack = 0.002f, Hold = 0.5f, Release = 0.5f, VibratoDepth = 0.15f, VibratoHz = 7, VibratoDelay = 0.36f, LowPassHz = 7000, Volume = 0.6f },
            new SfxVoice { Wave = Waveform.Sine, Hz = 1568, Arpeggio = [0, 12], ArpStep = 0.04f, ArpLoop = true, Attack = 0.2f, Hold = 0.4f, Release = 0.5f, Volume = 0.25f }),
        // The rider is healed to full on reaching a store.
        new("ingameHeal", 0.6f,
            new SfxVoice { Wave = Waveform.Sine, Hz = 523, Arpeggio = [0, 4, 7, 12, 7, 12, 16], ArpStep = 0.09f, Attack = 0.03f, Hold = 0.6f, Release = 0.3f, VibratoDepth = 0.15f, VibratoHz = 6 },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 1046, Arpeggio = [0, 4, 7, 12], ArpStep = 0.09f, Attack = 0.03f, Hold = 0.5f, Release = 0.3f, Delay = 0.045f, Volume = 0.4f },
            new SfxVoice { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 6000, Attack = 0.3f, Hold = 0.2f, Release = 0.4f, Volume = 0.15f, Seed = 33 }),

        // --- Set skills ---------------------------------------------------------------------------------------
        new("Skill_Ice", 0.75f,
            new SfxVoice { Wave = Waveform.Sine, Hz = 1760, Arpeggio = [0, 7, 12, 7], ArpStep = 0.035f, ArpLoop = true, Attack = 0.005f, Decay = 0.6f, Sustain = 0, Release = 0.01f },
            new SfxVoice { Wave = Waveform.Triangle, Hz = 2637, Arpeggio = [0, 5, 12], ArpStep = 0.05f, ArpLoop = true, Attack = 0.005f, Decay = 0.5f, Sustain = 0, Release = 0.01f, Volume = 0.5f },
            new SfxVoice { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 5000, Attack = 0.02f, Decay = 0.5f, Sustain = 0, Release = 0.01f, Volume = 0.35f, Seed = 47 },
            new SfxVoice { Wave = Waveform.Sine, Hz = 300, Slide = -2, Attack = 0.001f, Decay = 0.1f, Sustain = 0, Release = 0.01f, Volume = 0.5f }),
        // A ratchet winds up, a servo whirrs (the pulse width sweeps), and the machine clanks into place.
        new("Skill_Machine", 0.75f,
            [
                .. Repeat(new SfxVoice { Wave = Waveform.Square, Hz = 220, Duty = 0.2f, Attack = 0.001f, Decay = 0.03f, Sustain = 0, Release = 0.005f, LowPassHz = 3000, Volume = 0.6f }, 6, every: 0.05f, alternateSemitones: 2),
                new SfxVoice { Wave = Waveform.Square, Hz = 90, Duty = 0.1f, DutySweep = 1.2f, Slide = 1, Attack = 0.02f, Hold = 0.3f, Release = 0.1f, LowPassHz = 1500, Volume = 0.7f },
                new SfxVoice { Wave = Waveform.Noise, Hz = 6000, HighPassHz = 2000, Attack = 0.001f, Decay = 0.12f, Sustain = 0, Release = 0.01f, Delay = 0.38f, Seed = 53 },
                new SfxVoice { Wave = Waveform.Sine, Hz = 1200, Attack = 0.001f, Decay = 0.3f, Sustain = 0, Release = 0.01f, Delay = 0.38f, Volume = 0.4f },
            ]),
        new("Skill_Lightning", 0.85f,
            [
                new SfxVoice { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 1000, Attack = 0.001f, Decay = 0.35f, Sustain = 0, Release = 0.01f, Seed = 59 },
                new SfxVoice { Wave = Waveform.Sawtooth, Hz = 1200, Slide = -3, VibratoDepth = 3, VibratoHz = 35, Attack = 0.001f, Decay = 0.3f, Sustain = 0, Release = 0.01f, LowPassHz = 6000, Volume = 0.6f },
                new SfxVoice { Wave = Waveform.Noise, Hz = 60, LowPassHz = 300, Attack = 0.01f, Decay = 0.5f, Sustain = 0, Release = 0.01f, Volume = 0.7f, Seed = 61 },
                .. Repeat(new SfxVoice { Wave = Waveform.Noise, Hz = 5000, Attack = 0.001f, Decay = 0.01f, Sustain = 0, Release = 0.002f, Delay = 0.05f, Volume = 0.5f }, 6, every: 0.04f),
            ]),

        // --- Knight ---------------------------------------------------------------------------------------------
        // The knight raises the sword: a rising rush of air and a low swell.
        new("knight_attack_start", 0.75f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 20000, LowPassHz = 300, LowPassSweep = 3, LowPassQ = 2, Attack = 0.8f, Hold = 0.1f, Release = 0.2f, Seed = 67 },
            new SfxVoice { Wave = Waveform.Sawtooth, Hz = 55, Slide = 1.3f, Attack = 0.6f, Hold = 0.3f, Release = 0.2f, LowPassHz = 800, Volume = 0.5f },
            new SfxVoice { Wave = Waveform.Square, Hz = 2000, Duty = 0.1f, VibratoDepth = 0.4f, VibratoHz = 20, Attack = 0.5f, Hold = 0.3f, Release = 0.2f, HighPassHz = 1500, Volume = 0.12f }),
        // The sword comes down on the whole danger area.
        new("knight_attack", 0.95f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 20000, LowPassHz = 9000, LowPassSweep = -4, Attack = 0.002f, Decay = 0.35f, Sustain = 0, Release = 0.01f, Seed = 71 },
            new SfxVoice { Wave = Waveform.Sine, Hz = 90, Slide = -2, Attack = 0.002f, Decay = 0.5f, Sustain = 0, Release = 0.01f },
            new SfxVoice { Wave = Waveform.Square, Hz = 70, Slide = -1.5f, Attack = 0.002f, Decay = 0.4f, Sustain = 0, Release = 0.01f, LowPassHz = 600, Volume = 0.6f },
            new SfxVoice { Wave = Waveform.Sine, Hz = 1318, VibratoDepth = 0.15f, VibratoHz = 9, Attack = 0.002f, Decay = 0.6f, Sustain = 0, Release = 0.01f, Volume = 0.25f }),
        // The sky darkens and knives begin to fall: whistles sliding down over a low drone.
        new("knight_drop_start", 0.75f,
            [
                .. Repeat(new SfxVoice { Wave = Waveform.Sine, Hz = 1800, Slide = -1.5f, Attack = 0.02f, Hold = 0.1f, Release = 0.1f, Volume = 0.5f }, 5, every: 0.08f, alternateSemitones: -3),
                new SfxVoice { Wave = Waveform.Sawtooth, Hz = 73, Attack = 0.1f, Hold = 0.4f, Release = 0.4f, LowPassHz = 500 },
                new SfxVoice { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 3000, Attack = 0.2f, Hold = 0.2f, Release = 0.4f, Volume = 0.3f, Seed = 73 },
            ]),
        // One knife strikes the ground; many land in a rain, so it is short.
        new("knight_drop", 0.7f,
            new SfxVoice { Wave = Waveform.Sine, Hz = 150, Slide = -3, Attack = 0.001f, Decay = 0.12f, Sustain = 0, Release = 0.01f },
            new SfxVoice { Wave = Waveform.Square, Hz = 2200, Duty = 0.3f, Attack = 0.001f, Decay = 0.08f, Sustain = 0, Release = 0.005f, LowPassHz = 8000, Volume = 0.3f },
            new SfxVoice { Wave = Waveform.Noise, Hz = 3000, LowPassHz = 4000, Attack = 0.001f, Decay = 0.06f, Sustain = 0, Release = 0.005f, Volume = 0.5f, Seed = 79 }),
        new("knight_thunder", 0.95f,
            new SfxVoice { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 600, Attack = 0.001f, Decay = 0.25f, Sustain = 0, Release = 0.01f, Seed = 83 },
            new SfxVoice { Wave = Waveform.Noise, Hz = 50, LowPassHz = 250, Attack = 0.05f, Decay = 1.8f, Sustain = 0, Release = 0.01f, Delay = 0.05f, Seed = 89 },
            new SfxVoice { Wave = Waveform.Noise, Hz = 120, LowPassHz = 600, Attack = 0.02f, Decay = 0.8f, Sustain = 0, Release = 0.01f, Volume = 0.6f, Seed = 97 },
            new SfxVoice { Wave = Waveform.Sine, Hz = 40, Slide = -0.3f, Attack = 0.01f, Decay = 1.5f, Sustain = 0, Release = 0.01f, Volume = 0.6f }),
    ];

    /// <summary>
    /// A voice struck <paramref name="count"/> times, <paramref name="every"/> seconds apart, its level moving
    /// from full to <paramref name="endGain"/>, every other strike <paramref name="alternateSemitones"/> away.
    /// Each strike draws its own noise so that a rattle does not sound like a loop.
    /// </summary>
    static SfxVoice[] Repeat(SfxVoice voice, int count, float every, float endGain = 1f, float alternateSemitones = 0f)
    {
        // The size is fixed by the count, so a count of 0 gives an empty array that adds no voices
        // when spread into a preset, and a negative count throws. As the calls come from the
        // initialiser of the static table, an exception here would surface as a type
        // initialisation failure at the first use of the class and again at later uses, taking the
        // whole table with it and not just the one effect.
        var voices = new SfxVoice[count];
        // The index alone drives the delay, level, pitch and seed of a strike, so strike 0 keeps
        // the template's own values for all four and the later ones move away from them. The last
        // strike starts (count - 1) * every seconds after the first, not count * every. In
        // "crackOpen" ten strikes 0.5 s apart run from 0 to 4.5 s, which keeps them inside the
        // rumble beneath, whose attack, hold and release add up to 5 s. Raising the count or the
        // spacing there would let the cracks outlast the rumble and lengthen the effect.
        for (var i = 0; i < count; i++)
        {
            // Runs from 0 at the first strike to exactly 1 at the last, so that the last one lands
            // on the end gain. For 20 strikes, strike 10 is at 10 / 19, about 0.53. The cast
            // matters: integer division would give 0 for all strikes but the last, and the fade
            // would become a sudden drop. A single strike has no span to divide by, and 0 / 0 in
            // floating point is NaN, which would spread into its volume and then into the mix; it
            // takes 0 instead and so plays at the template's full level, whatever the end gain.
            var progress = count > 1 ? i / (float)(count - 1) : 0f;
            // The copy leaves the template unchanged and carries over its envelope, filters and
            // slide. Delay and volume are relative to the template's, and semitones become a
            // frequency ratio. The shards of "dieItemBreak" (2400 Hz, delay 0.03, volume 0.4, five
            // strikes 0.05 s apart, end gain 0.5, alternate -3) start at 0.03, 0.08, 0.13, 0.18
            // and 0.23 s with volumes 0.4, 0.35, 0.3, 0.25 and 0.2; strikes 1 and 3 sound at 2400
            // * 2^(-3/12), about 2018 Hz. The seeds differ between strikes but depend only on the
            // index, so the noise is repeatable from run to run.
            voices[i] = voice with
            {
                Delay = voice.Delay + i * every,
                Volume = voice.Volume * (1f + (endGain - 1f) * progress),
                Hz = voice.Hz * (i % 2 == 1 ? MathF.Pow(2f, alternateSemitones / 12f) : 1f),
                Seed = voice.Seed + (uint)i * 7919u,
            };
        }
        // The strikes are ordinary voices from here on, and nothing marks them as a group. They
        // may overlap: in "knight_drop_start" a whistle lasts at least 0.22 s but the next begins
        // after 0.08 s, so up to three or so ring together and their sum counts towards the
        // preset's peak. In "itemSorting" a click lasts about 0.026 s against a gap of 0.04 s, so
        // the clicks stay apart. Because the delay is part of each voice, the preset's duration
        // takes in the last strike without knowing about the run.
        return voices;
    }
}
